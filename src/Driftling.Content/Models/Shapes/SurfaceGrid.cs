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

    /// <summary>Fewest columns the lightest stand-in of a mesh leaves: a section seen small still reads as round.</summary>
    public const int LighterMinColumns = 6;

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

    /// <summary>True when the section varies by angle (flutes, lobes), so that its columns are all needed.</summary>
    public bool ShapedAround { get; init; }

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
    /// The same surface on every other column where it is dense enough to spare them, for meshes seen small on the
    /// planet; rows stay, as profiles close to poles and flare to lips along them.
    /// </summary>
    /// <remarks>
    /// On a software rasteriser each triangle costs, and a part of a creature covers a few dozen pixels, where the
    /// half-density section, with its smooth normals, looks the same. A section shaped by angle keeps every column.
    /// </remarks>
    public SurfaceGrid Coarser(int minColumns = MinSparedColumns)
    {
        if (ShapedAround || Columns < minColumns * 2)
        {
            return this;
        }
        int columns = (Columns + 1) / 2;
        var grid = new SurfaceGrid(Rows, columns);
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // Picking columns evenly by angle keeps a round section round when the count is odd.
                int from = (int)MathF.Round((float)c * Columns / columns) % Columns;
                grid[r, c] = Points[r, from];
            }
        }
        return grid;
    }

    /// <summary>The same surface on every other row, the end rows kept so that poles and lips still close; for a shape seen small.</summary>
    public SurfaceGrid FewerRows()
    {
        int rows = Rows / 2 + 1;
        if (rows >= Rows)
        {
            return this;
        }
        var grid = new SurfaceGrid(rows, Columns) { ShapedAround = ShapedAround };
        for (int r = 0; r < rows; r++)
        {
            // Rows spread evenly from the first to the last.
            int from = (int)MathF.Round((float)r * (Rows - 1) / (rows - 1));
            for (int c = 0; c < Columns; c++)
            {
                grid[r, c] = Points[from, c];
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
