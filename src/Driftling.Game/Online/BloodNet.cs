using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play.Feedback;

namespace Driftling.Game.Online;

/// <summary>The room's copy of a death puff: its creation values are checked and handed to the puff.</summary>
public sealed class BloodNet : Component
{
    /// <summary>A puff larger than this is not believed.</summary>
    public const float LargestScale = 50f;

    // The creation values: red, green, blue, the room flag, the position and the scale.
    protected override void Start()
    {
        IReadOnlyList<object> values = GetComponent<RoomView>()?.Values ?? [];
        if (GetComponent<BloodContrl>() is not { } puff)
        {
            return;
        }
        CreationValues.Float(values, 0, out float r);
        CreationValues.Float(values, 1, out float g);
        CreationValues.Float(values, 2, out float b);
        CreationValues.Vector(values, 4, out Vector3 at);
        if (!CreationValues.Vector(values, 5, out Vector3 scale))
        {
            scale = Vector3.One;
        }
        puff.FromCreation(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), true, MoveNet.InArena(at),
            Vector3.Clamp(scale, -new Vector3(LargestScale), new Vector3(LargestScale)));
    }
}
