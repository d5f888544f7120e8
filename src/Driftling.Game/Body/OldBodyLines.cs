namespace Driftling.Game.Body;

/// <summary>The vertex numbers of the older body mesh: 68 rows of nine, with no end caps.</summary>
/// <remarks>Lines 0 to 3 run on the positive-x side and 4 to 7 on the negative side; the centre vertices are untracked.</remarks>
public static class OldBodyLines
{
    public const int VertexCount = 612;
    public const int Rows = 68;
    public const int SideLines = 8;

    public static readonly int[][] Lines =
    [
        [17, 16, .. BodyLines.Run(595, 590), .. BodyLines.Run(530, 589)],
        [15, 14, .. BodyLines.Run(529, 464)],
        [13, 12, .. BodyLines.Run(18, 148, 2)],
        [11, 10, .. BodyLines.Run(19, 149, 2)],
        [8, 9, 602, 600, 598, 596, 222, 223, .. BodyLines.Run(225, 343, 2)],
        [6, 7, 603, 601, 599, 597, 220, 221, 224, .. BodyLines.Run(226, 342, 2)],
        [4, 5, .. BodyLines.Run(607, 604), 218, 219, .. BodyLines.Run(403, 344)],
        [1, 3, .. BodyLines.Run(611, 608), 217, 216, .. BodyLines.Run(463, 458), .. BodyLines.Run(404, 457)],
    ];

    /// <summary>The centre vertices, one a row.</summary>
    public static readonly int[] Ridge = [0, 2, .. BodyLines.Run(150, 215)];
}
