namespace Driftling.Engine;

/// <summary>One row of the lobby's room list.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers);
