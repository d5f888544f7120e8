using Driftling.Engine;
using Driftling.Game.Online;

namespace Driftling.Game.World;

/// <summary>Who decides about food: in single play this peer, in an online room only the master client.</summary>
internal static class FoodRoom
{
    /// <summary>The room when this peer is the master client of one, else none.</summary>
    public static IRoom? Master(Runtime runtime) => runtime.GetService<IRoom>() is { IsMasterClient: true } room ? room : null;

    /// <summary>True when this peer's food flags count: single play, or the master client.</summary>
    public static bool Decides(Runtime runtime) => LocalGamer.Offline || Master(runtime) is not null;
}
