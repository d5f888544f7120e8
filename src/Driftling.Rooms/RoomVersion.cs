namespace Driftling.Rooms;

/// <summary>The version of the room protocol; peers of different versions never meet.</summary>
public static class RoomVersion
{
    public const string Protocol = "1";
}
