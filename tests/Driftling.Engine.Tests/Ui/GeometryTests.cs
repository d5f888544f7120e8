using System.Numerics;

namespace Driftling.Engine.Tests.Ui;

/// <summary>The shapes controls draw: sliced panels, glyphs, clipped rows and fills.</summary>
public sealed class GeometryTests
{
    [Fact]
    public void APanelIsNineSlicedAndALabelMakesOneGlyphQuadPerVisibleCharacter()
    {
        var ui = new UiFixture();
        Node panel = UiKit.Panel(ui.Root, "Card", new Vector2(300, 200));
        UiText label = UiKit.Label(panel, "Title", "Мир мой", new Vector2(280, 40));
        var list = new RecordingDrawList();

        ui.Canvas.Populate(list);

        Assert.Equal(9 + 6, list.QuadCount);
        Assert.Equal(UiKit.PanelSprite.Texture, list.Batches[0].Texture);
        Assert.Equal(Fonts.Atlas.Page, list.Batches[^1].Texture);
        // At 1280 x 720 the panel spans 480 x 320 pixels about the screen's centre.
        float[] xs = list.Batches[0].Vertices.Select(v => v.Position.X).ToArray();
        Assert.Equal(400f, xs.Min(), 0.01f);
        Assert.Equal(880f, xs.Max(), 0.01f);
        Assert.True(label.Block.Size >= UiKit.SmallestText);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void AWorldLabelsOutlineFadesWithItsText(float alpha)
    {
        var ui = new UiFixture();
        Camera camera = ui.Scene.Create("Eye").AddComponent<Camera>();
        Node node = ui.Scene.Create("Gain");
        node.Position = new Vector3(0, 0, 10);
        var label = new TextLabel { text = "+1", size = 1f, color = Color.White.WithAlpha(alpha) };
        node.AddComponent(label);
        var list = new RecordingDrawList();

        label.Draw(list, camera);

        QuadVertex[] vertices = [.. list.Batches.SelectMany(b => b.Vertices)];
        // Eight outline copies and the text itself, two glyphs each.
        Assert.Equal(9 * 2 * 4, vertices.Length);
        Assert.All(vertices[..^8], v => Assert.Equal(label.effectColor.A * alpha, v.Color.A, 4));
        Assert.All(vertices[^8..], v => Assert.Equal(alpha, v.Color.A, 4));
    }

    [Fact]
    public void AScrollViewClipsItsRowsToTheViewportInPixels()
    {
        var ui = new UiFixture();
        ScrollView scroll = UiKit.ScrollView(ui.Root, "Rooms", new Vector2(200, 100));
        for (int i = 0; i < 10; i++)
        {
            UiKit.Button(scroll.content!.Node, $"Room {i}", $"Комната {i}", new Vector2(100, 30));
        }
        scroll.ArrangeRows();
        var list = new RecordingDrawList();

        ui.Canvas.Populate(list);

        // The viewport is inset by 6 units: 188 x 88 units, 300.8 x 140.8 pixels round the centre.
        RectPixels clip = Assert.IsType<RectPixels>(list.Clips[0]);
        Assert.Equal(new RectPixels(489, 289, 302, 142), clip);
        Assert.Null(list.Clips[^1]);
        Assert.True(scroll.MaxOffset > 0);
        Assert.All(list.Batches.Where(b => b.Texture == UiKit.ButtonSprite.Texture), b => Assert.Equal(clip, b.Clip));
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 0.01f);
    }

    [Fact]
    public void ARadialFillCoversItsShareOfTheRectangle()
    {
        var ui = new UiFixture();
        UiImage image = UiKit.Image(ui.Root, "Timer", null, new Vector2(100, 100));
        image.kind = ImageKind.Filled;
        image.fillMethod = FillMethod.Radial;
        image.fillAmount = 0.25f;
        var list = new RecordingDrawList();

        ui.Canvas.Populate(list);

        // A quarter turn clockwise from the top covers the upper-right quarter and nothing left of the centre.
        QuadVertex[] v = list.Batches.Single().Vertices;
        Assert.All(v, p => Assert.True(p.Position.X >= 640f - 0.01f && p.Position.Y >= 360f - 0.01f));
        Assert.Contains(v, p => MathF.Abs(p.Position.X - 720f) < 0.01f && MathF.Abs(p.Position.Y - 440f) < 0.01f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.04f)]
    public void ABarsFillIsItsTrackCutAtTheAmountNotSqueezedIntoIt(float amount)
    {
        var ui = new UiFixture();
        var coral = new Color(1f, 0.4f, 0.4f);
        UiKit.Bar(ui.Root, "Track", "Fill", new Vector2(200, 20), coral, amount);
        var list = new RecordingDrawList();
        ui.Canvas.Populate(list);
        QuadVertex[] all = [.. list.Batches.SelectMany(b => b.Vertices)];
        QuadVertex[] back = [.. all.Where(v => v.Color != coral)], cut = [.. all.Where(v => v.Color == coral)];
        float left = back.Min(v => v.Position.X), right = back.Max(v => v.Position.X);

        Assert.NotEmpty(cut);
        Assert.Equal(left + amount * (right - left), cut.Max(v => v.Position.X), 0.01f);
        // Wherever the fill lies, it shows what the track's picture shows there: its rounded ends keep their shape.
        float end = cut.Max(v => v.Position.X);
        for (int i = 0; i <= 20; i++)
        {
            float x = left + (end - left) * i / 20f;
            Assert.Equal(Along(back, x, p => p.X, t => t.X), Along(cut, x, p => p.X, t => t.X), 4);
        }
        Assert.All(cut, v => Assert.Equal(Along(back, v.Position.Y, p => p.Y, t => t.Y), v.Uv.Y, 4));
    }

    // A round portrait shows the picture's disc only: nothing of its corners, the middle fully, the edge fading within a pixel.
    [Fact]
    public void ARoundPictureIsItsDiscWithASoftEdge()
    {
        var ui = new UiFixture();
        Node node = UiKit.Group(ui.Root, "Portrait", new Vector2(100, 100));
        node.AddComponent(new UiRawImage { texture = new Texture(8, 8), round = true });
        var list = new RecordingDrawList();

        ui.Canvas.Populate(list);

        QuadVertex[] all = [.. list.Batches.SelectMany(b => b.Vertices)];
        Vector2 centre = new(all.Average(v => v.Position.X), all.Average(v => v.Position.Y));
        QuadVertex middle = all.MinBy(v => Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), centre));
        float reach = all.Max(v => Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), centre));
        float solid = all.Where(v => v.Color.A > 0.99f).Max(v => Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), centre));
        // 100 units at 1280 x 720 span 160 pixels: a radius of 80, feathered by one pixel across it.
        Assert.Equal(new Vector2(0.5f, 0.5f), middle.Uv);
        Assert.Equal(80.5f, reach, 0.05f);
        Assert.Equal(79.5f, solid, 0.05f);
        Assert.All(all.Where(v => v.Color.A < 0.01f), v => Assert.Equal(80.5f, Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), centre), 0.05f));
        Assert.All(all, v => Assert.InRange(Vector2.Distance(v.Uv, new Vector2(0.5f, 0.5f)), 0f, 0.5f * 80.5f / 80f + 1e-4f));
    }

    // The texture coordinate a sliced picture gives at a place along one axis, from the quads it is made of.
    private static float Along(QuadVertex[] quads, float at, Func<Vector3, float> axis, Func<Vector2, float> uv)
    {
        for (int q = 0; q + 3 < quads.Length; q += 4)
        {
            QuadVertex[] corners = quads[q..(q + 4)];
            QuadVertex lo = corners.MinBy(c => axis(c.Position)), hi = corners.MaxBy(c => axis(c.Position));
            float a = axis(lo.Position), b = axis(hi.Position);
            if (at >= a - 0.001f && at <= b + 0.001f && b > a)
            {
                return uv(lo.Uv) + (uv(hi.Uv) - uv(lo.Uv)) * (at - a) / (b - a);
            }
        }
        throw new InvalidOperationException($"nothing of the track lies at {at}");
    }
}
