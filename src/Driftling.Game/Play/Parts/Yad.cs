using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Play.Parts;

/// <summary>The poison gland: when fired it opens and lets out a poison cloud at its mouth.</summary>
public sealed class Yad : ClipOrgan
{
    /// <summary>Each level adds only this share of its growth to the poison.</summary>
    public const float GrowthShare = 0.5f;

    /// <summary>Clouds lie at this depth, in front of the soup's floor and behind nothing that matters.</summary>
    public const float CloudDepth = -2f;

    /// <summary>The player's creature carries at least one such part; the builder clears it before a build.</summary>
    public static bool en { get; set; }

    /// <summary>Base poison per second of contact.</summary>
    [Template] public float damage0;

    /// <summary>The gland's mouth, where the cloud appears.</summary>
    [Template] public Node? box;

    /// <summary>The cloud template: a trigger circle, an emitter and its <see cref="Yad2"/>.</summary>
    [Template] public Node? obj;

    public Node? rod;

    /// <summary>Fired by a press or a fire call; nothing reads them.</summary>
    public bool go;

    public bool go0;

    public bool zar;

    public float damage;

    public double time;

    public Specifications? spec;

    public ChangeMaterial? change;

    protected override bool SpeedChangesRate => false;

    [ResetStatics]
    private static void ResetStatics() => en = false;

    protected override void Start()
    {
        change = GetComponent<ChangeMaterial>();
        if (change is { decorBot: true })
        {
            Remove();
            AnimSpeed(0f);
            return;
        }
        zar = false;
        go0 = false;
        rod = Node.Root;
        spec = rod.GetComponent<Specifications>();
        damage = BitingMouth.DamageAt(damage0, change, 0, GrowthShare);
        time = Time.Now;
        if (rod.GetComponent<Yad0>() is { } controller)
        {
            controller.Enabled = true;
            if (!controller.yads.Contains(this))
            {
                controller.yads.Add(this);
            }
        }
    }

    /// <summary>Opens the gland and lets out one cloud, of the creature's size, at its mouth.</summary>
    public Node? Release(bool pressed)
    {
        if (pressed)
        {
            go = go0 = true;
        }
        AnimSpeed(1f);
        if (obj is null || rod is null)
        {
            return null;
        }
        Vector3 mouth = (box ?? Node).Position;
        Node cloud = Scene.Copy(obj, new Vector3(mouth.X, mouth.Y, CloudDepth), Quaternion.Identity);
        float s = rod.LocalScale.X;
        cloud.LocalScale = new Vector3(s);
        if (cloud.GetComponent<Yad2>() is { } poison)
        {
            poison.damage = damage;
            poison.rod = rod;
        }
        return cloud;
    }

    /// <summary>The gland is charged: its clip rests.</summary>
    public void Zariazhen() => AnimSpeed(0f);

    /// <summary>The gland has opened: it recharges a little later.</summary>
    public void Otkrit()
    {
        zar = false;
        rod?.GetComponent<Yad0>()?.Zar();
    }

    /// <summary>The gland has shut: its clip rests until it recharges.</summary>
    public void Zakrit() => AnimSpeed(0f);
}
