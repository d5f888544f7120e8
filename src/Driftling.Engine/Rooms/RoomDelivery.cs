namespace Driftling.Engine;

/// <summary>How a view's stream travels.</summary>
public enum RoomDelivery
{
    /// <summary>Every change arrives, in order; an unchanged stream is not sent again.</summary>
    Reliable,

    /// <summary>Only fresh values matter: a change goes in a few sends, everything once a second while it changes, nothing while still.</summary>
    Unreliable,
}
