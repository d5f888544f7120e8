namespace Driftling.Engine;

/// <summary>A player of a room: a number unique in the room for its whole life, and the name it chose.</summary>
public sealed record RoomPlayer(int Id, string Name);
