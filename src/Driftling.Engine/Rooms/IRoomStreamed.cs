namespace Driftling.Engine;

/// <summary>A component whose state its view streams: the owner writes values in order, the other peers read them in the same order.</summary>
public interface IRoomStreamed
{
    void WriteStream(RoomStreamWriter stream);

    void ReadStream(RoomStreamReader stream);
}
