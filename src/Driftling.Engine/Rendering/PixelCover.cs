namespace Driftling.Engine;

/// <summary>The pixels of a view that a set of rectangles covers, kept as a grid of square cells and given back as rectangles that do not overlap.</summary>
/// <remarks>
/// Merging each pair of overlapping rectangles into the box round both soon grows one box over a whole spread-out
/// creature and the empty water between its parts. The grid keeps the union itself, at most a cell too large on a side.
/// </remarks>
public sealed class PixelCover(int cellPixels)
{
    private readonly int cell = Math.Max(1, cellPixels);
    private readonly List<RectPixels> rectangles = [];
    private readonly List<(int From, int To, int FirstRow)> open = [];
    private readonly List<(int From, int To)> runs = [];
    private bool[] cells = [];
    private RectPixels view;
    private int columns;
    private int rows;
    private bool changed;

    /// <summary>True when nothing has been added since <see cref="Begin"/>.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Starts again, empty, over a view.</summary>
    public void Begin(RectPixels within)
    {
        view = within;
        columns = Math.Max(0, (within.Width + cell - 1) / cell);
        rows = Math.Max(0, (within.Height + cell - 1) / cell);
        if (cells.Length < columns * rows)
        {
            cells = new bool[columns * rows];
        }
        else
        {
            Array.Clear(cells, 0, columns * rows);
        }
        IsEmpty = true;
        changed = true;
    }

    /// <summary>Adds the part of a rectangle that lies in the view.</summary>
    public void Add(RectPixels box)
    {
        if (box.Intersection(view) is not { } inside)
        {
            return;
        }
        int left = inside.X - view.X, bottom = inside.Y - view.Y;
        int right = left + inside.Width, top = bottom + inside.Height;
        int c1 = (right + cell - 1) / cell, r1 = (top + cell - 1) / cell;
        for (int r = bottom / cell; r < r1; r++)
        {
            Array.Fill(cells, true, r * columns + left / cell, c1 - left / cell);
        }
        IsEmpty = false;
        changed = true;
    }

    /// <summary>Pixels of the view that the rectangles cover.</summary>
    public long CoveredPixels => Rectangles.Sum(Area);

    /// <summary>The covered cells as rectangles that do not overlap, cut to the view: runs of a row, joined upward while the row above has the same run.</summary>
    public IReadOnlyList<RectPixels> Rectangles
    {
        get
        {
            if (changed)
            {
                Build();
            }
            return rectangles;
        }
    }

    /// <summary>Joins rectangles, in place, two at a time into the box round both, closest first, while that box holds fewer than <paramref name="sparePixels"/> pixels beyond the two.</summary>
    /// <remarks>For work that costs a set amount on every rectangle besides its pixels, such as a copy: a joined box may overlap others, and covers every rectangle given.</remarks>
    public static void Join(List<RectPixels> joined, long sparePixels)
    {
        while (joined.Count > 1)
        {
            (int first, int second, long spare) = (-1, -1, long.MaxValue);
            for (int i = 0; i < joined.Count; i++)
            {
                for (int j = i + 1; j < joined.Count; j++)
                {
                    long extra = Area(joined[i].Union(joined[j])) - Area(joined[i]) - Area(joined[j]);
                    if (extra < spare)
                    {
                        (first, second, spare) = (i, j, extra);
                    }
                }
            }
            if (spare >= sparePixels)
            {
                break;
            }
            RectPixels both = joined[first].Union(joined[second]);
            joined.RemoveAt(second);
            joined[first] = both;
        }
    }

    private static long Area(RectPixels r) => (long)r.Width * r.Height;

    private void Build()
    {
        changed = false;
        rectangles.Clear();
        open.Clear();
        for (int r = 0; r <= rows; r++)
        {
            runs.Clear();
            for (int c = 0; r < rows && c < columns; c++)
            {
                if (!cells[r * columns + c])
                {
                    continue;
                }
                int from = c;
                while (c + 1 < columns && cells[r * columns + c + 1])
                {
                    c++;
                }
                runs.Add((from, c + 1));
            }
            // A rectangle still open goes on only when this row has its very run; the others end below this row.
            for (int i = open.Count - 1; i >= 0; i--)
            {
                (int from, int to, int first) = open[i];
                int same = runs.IndexOf((from, to));
                if (same >= 0)
                {
                    runs.RemoveAt(same);
                }
                else
                {
                    Close(from, to, first, r);
                    open.RemoveAt(i);
                }
            }
            foreach ((int from, int to) in runs)
            {
                open.Add((from, to, r));
            }
        }
    }

    private void Close(int from, int to, int firstRow, int endRow)
    {
        int x = from * cell, y = firstRow * cell;
        int width = Math.Min(to * cell, view.Width) - x, height = Math.Min(endRow * cell, view.Height) - y;
        rectangles.Add(new RectPixels(view.X + x, view.Y + y, width, height));
    }
}
