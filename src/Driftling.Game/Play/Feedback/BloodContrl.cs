using System.Collections;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Play.Feedback;

/// <summary>The puff at a creature's death: a short burst in the creature's colour that clears itself away.</summary>
public sealed class BloodContrl : Component
{
    /// <summary>How long the puff lets out particles.</summary>
    public const float EmitSeconds = 0.1f;

    /// <summary>How long the particles play out before the object goes.</summary>
    public const float LingerSeconds = 5f;

    /// <summary>The object was created through the room and is removed through it.</summary>
    public bool multiplayer;

    /// <summary>Starts the puff: opaque, in the hue of <paramref name="col"/>.</summary>
    public void Contr(Color col, bool mul)
    {
        if (GetComponent<ParticleEmitter>() is { } emitter)
        {
            emitter.startColor = col.WithAlpha(1f);
            emitter.Play();
        }
        multiplayer = mul;
        StartRoutine(Burst());
    }

    /// <summary>The room's copy of a puff: its creation values are the colour, the flag, the position and the scale.</summary>
    public void FromCreation(float r, float g, float b, bool mul, Vector3 position, Vector3 scale)
    {
        Node.Position = position;
        Node.LocalScale = scale;
        Contr(new Color(r, g, b), mul);
    }

    private IEnumerator Burst()
    {
        yield return Wait.Seconds(EmitSeconds);
        GetComponent<ParticleEmitter>()?.Stop();
        yield return Wait.Seconds(LingerSeconds);
        if (multiplayer && Runtime.GetService<IRoom>() is { } room)
        {
            // Only the master, which made the puff, takes it away; the other copies go with that removal.
            if (room.IsMasterClient)
            {
                room.Remove(Node);
            }
        }
        else
        {
            Node.Remove();
        }
    }
}
