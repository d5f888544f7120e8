namespace Driftling.Engine.Tests.Rendering;

/// <summary>The union of screen boxes kept in cells, as the edge smoothing gathers its mesh boxes.</summary>
public sealed class PixelCoverTests
{
    private const int Cell = 16;

    // How many of the given rectangles hold each pixel of the view, counted pixel by pixel.
    private static int[,] Counts(RectPixels view, IEnumerable<RectPixels> rectangles)
    {
        var counts = new int[view.Width, view.Height];
        foreach (RectPixels r in rectangles)
        {
            for (int x = r.X; x < r.X + r.Width; x++)
            {
                for (int y = r.Y; y < r.Y + r.Height; y++)
                {
                    counts[x - view.X, y - view.Y]++;
                }
            }
        }
        return counts;
    }

    [Fact]
    public void Random_boxes_are_covered_once_each_pixel_within_the_view_and_no_more_than_a_cell_beyond_them()
    {
        // A view off the origin whose sides are no whole number of cells, so the last cells are cut.
        var view = new RectPixels(30, 20, 201, 133);
        var random = new Random(7);
        var cover = new PixelCover(Cell);
        for (int trial = 0; trial < 200; trial++)
        {
            cover.Begin(view);
            var boxes = new List<RectPixels>();
            for (int n = random.Next(1, 7); n > 0; n--)
            {
                // Some boxes reach past the view on any side.
                var box = new RectPixels(random.Next(0, 260), random.Next(0, 180), random.Next(1, 90), random.Next(1, 70));
                boxes.Add(box);
                cover.Add(box);
            }

            IReadOnlyList<RectPixels> rectangles = cover.Rectangles;
            int[,] covered = Counts(view, rectangles);
            int[,] wanted = Counts(view, boxes.Select(b => b.Intersection(view)).OfType<RectPixels>());
            // The boxes' pixels grown to whole cells of the view's grid: what the cover may hold.
            int[,] allowed = Counts(view, boxes.Select(b => Grown(b, view).Intersection(view)).OfType<RectPixels>());
            for (int x = 0; x < view.Width; x++)
            {
                for (int y = 0; y < view.Height; y++)
                {
                    Assert.True(covered[x, y] <= 1, $"trial {trial}: pixel ({x}, {y}) lies in two rectangles");
                    Assert.True(wanted[x, y] == 0 || covered[x, y] == 1, $"trial {trial}: pixel ({x}, {y}) of a box is not covered");
                    Assert.True(covered[x, y] == 0 || allowed[x, y] > 0, $"trial {trial}: pixel ({x}, {y}) is covered though no box's cell holds it");
                }
            }
            Assert.Equal(rectangles.Sum(static r => (long)r.Width * r.Height), cover.CoveredPixels);
            Assert.Equal(boxes.All(b => b.Intersection(view) is null), cover.IsEmpty);
        }
    }

    // The intersection is the random test's measure of what a box holds in the view, so it is checked on its own.
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 2, 3, 4, 4, 2, 3, 4, 4)]
    [InlineData(-5, -5, 10, 10, 0, 0, 100, 100, 0, 0, 5, 5)]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, 0, 0, 0, 0)]
    [InlineData(0, 0, 10, 10, 0, 20, 10, 10, 0, 0, 0, 0)]
    public void Rectangles_share_the_pixels_of_both_and_none_when_they_only_touch(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int x, int y, int w, int h)
    {
        RectPixels? expected = w > 0 ? new RectPixels(x, y, w, h) : null;
        Assert.Equal(expected, new RectPixels(ax, ay, aw, ah).Intersection(new RectPixels(bx, by, bw, bh)));
        Assert.Equal(expected, new RectPixels(bx, by, bw, bh).Intersection(new RectPixels(ax, ay, aw, ah)));
    }

    [Fact]
    public void Two_boxes_far_apart_cost_their_own_cells_and_not_the_space_between()
    {
        var view = new RectPixels(0, 0, 1280, 720);
        var cover = new PixelCover(32);
        cover.Begin(view);
        cover.Add(new RectPixels(100, 200, 64, 300));
        cover.Add(new RectPixels(1000, 200, 64, 300));

        // Each box starts on a cell and ends inside one: 3 x 10 cells each, in two rectangles.
        Assert.Equal(2, cover.Rectangles.Count);
        Assert.Equal(2L * 96 * 320, cover.CoveredPixels);
    }

    [Fact]
    public void A_box_off_the_view_adds_nothing_and_a_new_pass_starts_empty()
    {
        var view = new RectPixels(0, 0, 640, 360);
        var cover = new PixelCover(Cell);
        cover.Begin(view);
        cover.Add(new RectPixels(700, 10, 50, 50));
        cover.Add(new RectPixels(10, -80, 50, 80));
        Assert.True(cover.IsEmpty);
        Assert.Empty(cover.Rectangles);

        cover.Add(new RectPixels(10, 10, 20, 20));
        Assert.Single(cover.Rectangles);
        cover.Begin(view);
        Assert.True(cover.IsEmpty);
        Assert.Empty(cover.Rectangles);
        Assert.Equal(0L, cover.CoveredPixels);
    }

    [Fact]
    public void Joined_boxes_merge_the_near_ones_only_and_still_hold_every_box()
    {
        RectPixels a = new(0, 0, 100, 100), b = new(110, 0, 100, 100), far = new(1000, 600, 50, 50);

        // a and b waste 1,000 pixels when joined; the far box would waste far more than the allowance.
        List<RectPixels> joined = [a, far, b];
        PixelCover.Join(joined, sparePixels: 5_000);
        Assert.Equal(2, joined.Count);
        Assert.Contains(new RectPixels(0, 0, 210, 100), joined);
        Assert.Contains(far, joined);

        joined = [a, far, b];
        PixelCover.Join(joined, sparePixels: 500);
        Assert.Equal(3, joined.Count);
        joined = [a, far, b];
        PixelCover.Join(joined, sparePixels: long.MaxValue);
        Assert.Equal([new RectPixels(0, 0, 1050, 650)], joined);
        joined = [];
        PixelCover.Join(joined, 100);
        Assert.Empty(joined);
    }

    // A box widened outward to the boundaries of the view's cells, after it is cut to the view.
    private static RectPixels Grown(RectPixels box, RectPixels view)
    {
        if (box.Intersection(view) is not { } inside)
        {
            return new RectPixels(0, 0, 0, 0);
        }
        int left = (inside.X - view.X) / Cell * Cell, bottom = (inside.Y - view.Y) / Cell * Cell;
        int right = (inside.X + inside.Width - view.X + Cell - 1) / Cell * Cell, top = (inside.Y + inside.Height - view.Y + Cell - 1) / Cell * Cell;
        return new RectPixels(view.X + left, view.Y + bottom, right - left, top - bottom);
    }
}
