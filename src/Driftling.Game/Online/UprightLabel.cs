using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>Keeps a creature's name label upright and above the creature, however the creature turns and grows.</summary>
public sealed class UprightLabel : Component
{
    private Vector3 offset;

    protected override void Start() => offset = Node.LocalPosition;

    protected override void LateStep()
    {
        if (Node.Parent is not { } creature)
        {
            return;
        }
        float size = MathF.Abs(creature.LocalScale.X);
        Node.Position = creature.Position + new Vector3(0f, offset.Y * size, offset.Z);
        Node.Rotation = Quaternion.Identity;
    }
}
