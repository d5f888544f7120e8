namespace Driftling.Rooms;

/// <summary>Three small whole numbers that travel in six bytes; the game gives them their scale.</summary>
public readonly record struct PackedVector(short X, short Y, short Z)
{
    public const int Bytes = 6;
}
