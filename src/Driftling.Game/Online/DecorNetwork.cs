using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>A decor piece of the room: placed and sized at random once, then owned by the master client.</summary>
public sealed class DecorNetwork : Component
{
    /// <summary>The size is a whole number of hundredths in this range.</summary>
    public const int SmallestHundredths = 20;
    public const int LargestHundredths = 99;

    protected override void Awake()
    {
        IRandomSource random = Runtime.Random;
        // The piece keeps its depth: decor lies behind the plane of play.
        Node.Position = TravaNetwork.RandomSpot(random) with { Z = Node.Position.Z };
        float size = random.Range(SmallestHundredths, LargestHundredths + 1) * 0.01f;
        Node.LocalScale = new System.Numerics.Vector3(size, size, 1f);
    }

    protected override void Step()
    {
        if (!LocalGamer.Offline)
        {
            RoomAuthority.HandToMaster(Node);
        }
    }
}
