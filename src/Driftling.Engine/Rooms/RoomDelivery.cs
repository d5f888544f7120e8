namespace Driftling.Engine;

/// <summary>How a view's stream travels.</summary>
public enum RoomDelivery
{
    /// <summary>Every change arrives, in order; an unchanged stream is not sent again.</summary>
    Reliable,

    /// <summary>Only fresh values matter: lost sends are not repeated, and an unchanged stream is refreshed now and then.</summary>
    Unreliable,
}
