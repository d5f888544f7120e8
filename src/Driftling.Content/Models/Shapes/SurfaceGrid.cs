using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>A closed surface sampled as rows of points that wrap around; the first and last rows close to points.</summary>
/// <remarks>
/// Every shape of the kit is one of these: rows run along the shape, columns around it. The seam column is
/// repeated so that the texture can wrap, and <see cref="ShapeBuilder"/> smooths the normals across it.
/// </remarks>
public sealed class SurfaceGrid
{
    /// <summary>Fewest columns <see cref="Coarser"/> leaves: enough for a section to read as round.</summary>
    public const int MinSparedColumns = 9;

    /// <summary>Fewest rows <see cref="Coarser"/> leaves: enough for a profile to keep its curve.</summary>
    public const int MinSparedRows = 7;

    public SurfaceGrid(int rows, int columns)
    {
        if (rows < 2 || columns < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(rows), "a surface needs at least two rows and three columns");
        }
        Points = new Vector3[rows, columns];
    }

    /// <summary>The points, [row, column]; the seam column is added when the grid is built.</summary>
    public Vector3[,] Points { get; }

    public int Rows => Points.GetLength(0);

    public int Columns => Points.GetLength(1);

    public Vector3 this[int row, int column]
    {
        get => Points[row, column];
        set => Points[row, column] = value;
    }

    /// <summary>Moves every point through a function, for bends, bulges and placement.</summary>
    public SurfaceGrid Warp(Func<Vector3, Vector3> warp)
    {
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                Points[r, c] = warp(Points[r, c]);
            }
        }
        return this;
    }

    /// <summary>Moves every point by a placement matrix.</summary>
    public SurfaceGrid Transform(Matrix4x4 placement) => Warp(p => Vector3.Transform(p, placement));

    /// <summary>
    /// The same surface on every other column and every other inner row where it is dense enough to spare them, for
    /// meshes seen small on the planet; the end rows stay, so poles and rims stay where they were.
    /// </summary>
    /// <remarks>
    /// On a software rasteriser each triangle costs, and a part of a creature covers a few dozen pixels, where the
    /// half-density surface, with its smooth normals, looks the same.
    /// </remarks>
    public SurfaceGrid Coarser(int minColumns = MinSparedColumns, int minRows = MinSparedRows)
    {
        bool thinColumns = Columns >= minColumns * 2;
        bool thinRows = Rows >= minRows * 2;
        if (!thinColumns && !thinRows)
        {
            return this;
        }
        int columns = thinColumns ? (Columns + 1) / 2 : Columns;
        var rows = new List<int>();
        for (int r = 0; r < Rows; r += thinRows ? 2 : 1)
        {
            rows.Add(r);
        }
        if (rows[^1] != Rows - 1)
        {
            rows.Add(Rows - 1);
        }
        var grid = new SurfaceGrid(rows.Count, columns);
        for (int r = 0; r < rows.Count; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Picking columns evenly by angle keeps a round section round when the count is odd.
                int from = (int)MathF.Round((float)c * Columns / columns) % Columns;
                grid[r, c] = Points[rows[r], from];
            }
        }
        return grid;
    }

    /// <summary>Six times the enclosed volume when the quads are wound (r, c), (r+1, c), (r+1, c+1), (r, c+1).</summary>
    internal float SignedVolume()
    {
        float sum = 0f;
        for (int r = 0; r + 1 < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                int n = (c + 1) % Columns;
                sum += Triple(Points[r, c], Points[r + 1, c], Points[r + 1, n]);
                sum += Triple(Points[r, c], Points[r + 1, n], Points[r, n]);
            }
        }
        return sum;
    }

    private static float Triple(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b - a, c - a));
}
