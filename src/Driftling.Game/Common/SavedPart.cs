using System.Numerics;

namespace Driftling.Game.Common;

/// <summary>One stored part copy of a creature: its type, pose, turn, size, level, mirroring and colours.</summary>
public sealed class SavedPart
{
    /// <summary>No material stored that the catalogue knows: the part takes its default colour for that slot.</summary>
    public const int DefaultMaterial = -1;

    /// <summary>Part type id: catalogue index + 1.</summary>
    public int Id { get; set; }

    /// <summary>Position relative to the creature's part container.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Euler angles relative to the container, degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>The turn about the part's own axis, degrees.</summary>
    public float Turn { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Upgrade level, 1 to 3.</summary>
    public int Level { get; set; } = 1;

    /// <summary>One of a mirrored pair: only this member is stored.</summary>
    public bool Mirrored { get; set; }

    /// <summary>The material of each colour slot, or <see cref="DefaultMaterial"/>.</summary>
    public int[] Materials { get; set; } = [0, 0, 0, 0];
}
