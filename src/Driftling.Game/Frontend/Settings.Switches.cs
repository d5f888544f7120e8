using Driftling.Engine;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Frontend;

/// <summary>The settings' switches of water, trails and ground, used by the graphics levels and the menu's fades.</summary>
public sealed partial class Settings
{
    /// <summary>The water material's property that calms the light play: 0 the full surface, 1 calm water.</summary>
    public const string CalmProperty = "_Calm";

    /// <summary>The lit surface (on) or calm water (off); the main camera takes the matching culling.</summary>
    /// <remarks>
    /// The water is what lies behind everything, so it never goes away: off keeps its colour, depth and the
    /// drifting motes that show motion, and drops the bright light play and the nearer motes.
    /// </remarks>
    public void Water(bool onWater)
    {
        if (MainCamera() is { } camera)
        {
            camera.cullingMask = onWater ? one : two;
        }
        if (waterObj is not null && waterObj.GetComponent<BackdropRenderer>() is { material: { } material })
        {
            material.SetFloat(CalmProperty, onWater ? 0f : 1f);
        }
    }

    /// <summary>Trails of every tail in the scene on or off; a tail's trail follows its beat by the tail's own rule.</summary>
    public void PartOn(bool partSt)
    {
        partOn = partSt;
        foreach (Hvost tail in Scene.FindComponents<Hvost>())
        {
            if (tail.enAnim && tail.part is { } trail)
            {
                trail.emissionRate = tail.TrailRate;
            }
        }
    }

    /// <summary>The ground layers and the backdrop creature on or off.</summary>
    public void GraundSw(bool gr0)
    {
        ground = gr0;
        if (MainCamera() is { } camera && camera.GetComponent<DecorMobContrl>() is { } backdrop)
        {
            backdrop.Enabled = gr0;
            backdrop.fonTrans?.SetActive(gr0);
        }
        if (fonGround is null)
        {
            return;
        }
        fonGround.SetActive(gr0);
        fonGroundPered?.SetActive(gr0);
        Node? parent = gr0 ? MainCamera()?.Node : null;
        fonGround.SetParent(parent);
        fonGroundPered?.SetParent(parent);
    }
}
