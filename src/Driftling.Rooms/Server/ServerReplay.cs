namespace Driftling.Rooms.Server;

/// <summary>One thing a joiner is told, in the order it happened: a creation or a buffered call, as it was relayed.</summary>
internal sealed record ServerReplay(int ViewId, int Sender, bool IsCreation, byte[] Message);
