namespace Driftling.Game.Frontend;

/// <summary>The connection to the online service as the pause buttons see it; the online scene registers it as a runtime service.</summary>
public interface IOnlineConnection
{
    /// <summary>Leaves the room and the service.</summary>
    void Disconnect();
}
