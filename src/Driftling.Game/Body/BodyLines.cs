namespace Driftling.Game.Body;

/// <summary>The vertex numbers of the body mesh's lines: runs of vertices along the body at one angle around it.</summary>
/// <remarks>
/// The body has 60 rows (0..59) and two end caps of 16 rows each (−16..−1 in front, 60..75 behind). Each row
/// is a ring of nine vertices: a centre vertex at x = 0 facing the viewer, and four lines on each side.
/// Lines 0 to 3 run on the negative-x side and 4 to 7 on the positive side; the ninth cap line is the centre.
/// The mesh models build their vertices in this numbering, and the deformers address rows through it.
/// </remarks>
public static class BodyLines
{
    public const int VertexCount = 830;
    public const int BodyRows = 60;
    public const int CapRows = 16;
    public const int SideLines = 8;

    /// <summary>The first row of the leading cap (at its tip) and the last row of the trailing cap.</summary>
    public const int FirstRow = -CapRows;
    public const int LastRow = BodyRows + CapRows - 1;

    /// <summary>The lone vertices at the nose and tail tips, which follow the centre lines in length only.</summary>
    public const int NoseTip = 727;
    public const int TailTip = 49;

    public static readonly int[][] Body =
    [
        [.. Run(271, 155, 2), 150],
        [.. Run(276, 333), 154, 151],
        [.. Run(385, 334), .. Run(440, 446), 152],
        [.. Run(388, 439), .. Run(447, 453), 153],
        [.. Run(456, 572, 2), 149],
        [.. Run(457, 573, 2), 148],
        [.. Run(626, 574), .. Run(682, 687), 147],
        [.. Run(629, 681), .. Run(688, 693), 146],
    ];

    /// <summary>The eight side lines of the leading cap, entry e at row e − 16 (entry 15 meets the body).</summary>
    public static readonly int[][] LeadingCap =
    [
        [.. Run(763, 769), .. Run(777, 784), 273],
        [.. Run(807, 801), .. Run(785, 792), 275],
        [.. Run(808, 813), 800, 799, 822, .. Run(793, 798), 386],
        [.. Run(814, 821), .. Run(823, 829), 387],
        [.. Run(726, 698, 2), 455],
        [.. Run(725, 697, 2), 454],
        [.. Run(728, 741), 696, 627],
        [.. Run(757, 752), 743, 742, .. Run(744, 749), 695, 628],
    ];

    public static readonly int[] LeadingCapCentre = [760, 761, 762, 758, 759, 751, 750, .. Run(770, 776), 694, 274];

    /// <summary>The eight side lines of the trailing cap, entry e at row e + 60 (entry 0 meets the body).</summary>
    public static readonly int[][] TrailingCap =
    [
        [.. Run(22, 4, 2), 0, 3, 42, 44, 46, 48],
        [.. Run(23, 5, 2), 1, 2, 41, 43, 45, 47],
        [.. Run(27, 24), 30, 28, 29, .. Run(35, 40), 52, 51, 50],
        [32, 31, .. Run(74, 71), 33, 34, .. Run(64, 61), 55, 54, 53, 56],
        [.. Run(133, 129), .. Run(134, 144)],
        [.. Run(128, 125), .. Run(117, 106)],
        [124, 123, 122, 118, .. Run(94, 98), .. Run(105, 99)],
        [121, 120, 119, 87, 88, .. Run(81, 86), .. Run(89, 93)],
    ];

    public static readonly int[] TrailingCapCentre = [.. Run(80, 75), .. Run(70, 65), .. Run(60, 57)];

    /// <summary>The centre vertices of the body rows, at x = 0; no deformer tracks them.</summary>
    public static readonly int[] Ridge = [.. Run(272, 156, 2), 145];

    /// <summary>Vertex numbers from first to last inclusive, counting up or down by the step.</summary>
    public static IEnumerable<int> Run(int first, int last, int step = 1)
    {
        int direction = last >= first ? step : -step;
        for (int v = first; direction > 0 ? v <= last : v >= last; v += direction)
        {
            yield return v;
        }
    }

    /// <summary>The vertex of a line at a row of −16..75; line 8 is the centre (the ridge on body rows).</summary>
    public static int VertexAt(int line, int row)
    {
        if (row < 0)
        {
            return line == SideLines ? LeadingCapCentre[row + CapRows] : LeadingCap[line][row + CapRows];
        }
        if (row < BodyRows)
        {
            return line == SideLines ? Ridge[row] : Body[line][row];
        }
        return line == SideLines ? TrailingCapCentre[row - BodyRows] : TrailingCap[line][row - BodyRows];
    }
}
