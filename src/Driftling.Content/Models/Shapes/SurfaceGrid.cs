using System.Numerics;

namespace Driftling.Content.Models.Shapes;

/// <summary>A closed surface sampled as rows of points that wrap around; the first and last rows close to points.</summary>
/// <remarks>
/// Every shape of the kit is one of these: rows run along the shape, columns around it. The seam column is
/// repeated so that the texture can wrap, and <see cref="ShapeBuilder"/> smooths the normals across it.
/// </remarks>
public sealed class SurfaceGrid
{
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
