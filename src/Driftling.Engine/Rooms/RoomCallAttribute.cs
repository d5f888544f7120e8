namespace Driftling.Engine;

/// <summary>Marks a method that other peers may call through the room, and says whose call it takes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RoomCallAttribute : Attribute
{
    public RoomCallAttribute(RoomSender from = RoomSender.Anyone) => From = from;

    /// <summary>Whose calls count; a call from anyone else is dropped on arrival.</summary>
    public RoomSender From { get; }
}
