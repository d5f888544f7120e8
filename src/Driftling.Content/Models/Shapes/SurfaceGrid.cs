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
    /// The same surface on every other column where it is dense enough to spare them, the density creatures are drawn
    /// with; rows stay, as profiles close to poles and flare to lips along them.
    /// </summary>
    /// <remarks>
    /// On a software rasteriser each triangle costs, and a part of a creature covers a few dozen pixels, where the
    /// half-density section, with its smooth normals, looks the same. A section shaped by angle keeps every column.
    /// </remarks>
    public SurfaceGrid Coarser() => ShapedAround || Columns < MinSparedColumns * 2 ? this : Sampled(Rows, (Columns + 1) / 2);

    /// <summary>
    /// The same surface on fewer rows and columns, for a stand-in seen small: rows spread evenly from the first to the
    /// last, so the poles and lips still close; columns spread evenly by angle, except on a section shaped by angle.
    /// </summary>
    public SurfaceGrid Sampled(int rows, int columns)
    {
        rows = Math.Clamp(rows, 2, Rows);
        columns = ShapedAround ? Columns : Math.Clamp(columns, 3, Columns);
        if (rows == Rows && columns == Columns)
        {
            return this;
        }
        var grid = new SurfaceGrid(rows, columns) { ShapedAround = ShapedAround };
        for (int r = 0; r < rows; r++)
        {
            int fromRow = (int)MathF.Round((float)r * (Rows - 1) / (rows - 1));
            for (int c = 0; c < columns; c++)
            {
                // Picking columns evenly by angle keeps a round section round when the count is odd.
                grid[r, c] = Points[fromRow, (int)MathF.Round((float)c * Columns / columns) % Columns];
            }
        }
        return grid;
    }

    /// <summary>The widest a row reaches from its own centre: the radius of the roundest section.</summary>
    public float SectionRadius()
    {
        float widest = 0f;
        for (int r = 0; r < Rows; r++)
        {
            Vector3 centre = Vector3.Zero;
            for (int c = 0; c < Columns; c++)
            {
                centre += Points[r, c];
            }
            centre /= Columns;
            for (int c = 0; c < Columns; c++)
            {
                widest = MathF.Max(widest, Vector3.Distance(Points[r, c], centre));
            }
        }
        return widest;
    }

    /// <summary>Half the diagonal of the box around the points.</summary>
    public float Radius()
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (max - min).Length() * 0.5f;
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
