namespace Driftling.Rooms;

/// <summary>Three small whole numbers and a power of two that travel in seven bytes; the game gives them their meaning.</summary>
public readonly record struct PackedVector(short X, short Y, short Z, byte Shift)
{
    public const int Bytes = 7;
}
