/*
 * Drives StillDraws with made-up draw keys, frame by frame, to check when unchanged draws are held
 * in a picture, when that picture must be redrawn and what drops it. A frame follows a fixed
 * order, Begin, then an Offer per draw, then Decide, which the Frame helper wraps; MustRedraw,
 * First and Covers are read after Decide. The last test checks Fingerprint on real draw items,
 * since keys are of use only if they change with a draw's look.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Rendering;

/// <summary>Which draws are held in the still picture, and what counts as a change to a draw.</summary>
public sealed class StillDrawsTests
{
    private const ulong View = 7;
    /// <summary>
    /// One draw of this size reaches the triangle minimum alone, so a frame with a single key can
    /// still be held.
    /// </summary>
    private const int Big = StillDraws.MinTriangles;

    // Offers one frame of draws, each key with Big triangles, and decides under a view.
    private static bool Frame(StillDraws still, ulong view, params ulong[] keys)
    {
        still.Begin(keys.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            still.Offer(i, keys[i], Big);
        }
        return still.Decide(view, keys.Length);
    }

    private static DrawItem Item(Mesh mesh, Material material, Vector3 at) =>
        new() { Mesh = mesh, Material = material, World = Matrix4x4.CreateTranslation(at), Tint = Color.White };

    [Fact]
    public void DrawsThatStayStillAreHeldOnceAndKeptWhileTheyComeBack()
    {
        var still = new StillDraws();
        // Starting at 1 gives StillFrames - 1 frames that must be refused; the call after the loop
        // is frame number StillFrames, the first to be held.
        for (int i = 1; i < StillDraws.StillFrames; i++)
        {
            Assert.False(Frame(still, View, 1, 2));
        }

        Assert.True(Frame(still, View, 1, 2));
        Assert.True(still.MustRedraw);
        Assert.Equal(0, still.First);

        // The next frames lay the picture in without drawing it again; a moving draw (new key each frame) stays drawn.
        for (ulong moving = 100; moving < 110; moving++)
        {
            // The moving draw takes index 0 and pushes the held ones to 1 and 2, so they must be
            // recognised by key and not by index.
            Assert.True(Frame(still, View, moving, 1, 2));
            Assert.False(still.MustRedraw);
            Assert.False(still.Covers(0));
            Assert.True(still.Covers(1) && still.Covers(2));
            Assert.Equal(1, still.First);
        }
    }

    [Theory]
    [InlineData("a held draw changes")]
    [InlineData("a held draw is gone")]
    [InlineData("the view moves")]
    public void AChangeDropsThePictureUntilTheDrawsSettleAgain(string change)
    {
        var still = new StillDraws();
        for (int i = 0; i < StillDraws.StillFrames; i++)
        {
            Frame(still, View, 1, 2);
        }
        Assert.True(still.Covers(0));

        (ulong view, ulong[] keys) = change switch
        {
            "a held draw changes" => (View, new ulong[] { 1, 3 }),
            "a held draw is gone" => (View, new ulong[] { 1 }),
            _ => (View + 1, new ulong[] { 1, 2 }),
        };
        // Straight after a redraw nothing is held again at once: draws that keep starting and stopping would redraw every frame.
        Assert.False(Frame(still, view, keys));
        Assert.False(still.Covers(0));

        // Counts refused frames, starting with the one just asserted. At most SettleFrames may be
        // refused, so the draws must be held by frame SettleFrames + 1 after the change.
        int frames = 1;
        while (!Frame(still, view, keys))
        {
            frames++;
            Assert.True(frames <= StillDraws.SettleFrames, "the settled draws are held again");
        }
        Assert.True(still.MustRedraw);
        Assert.True(still.Covers(0));
    }

    [Fact]
    public void TooFewStillTrianglesAreNotWorthAPicture()
    {
        var still = new StillDraws();
        // Runs for longer than either waiting time, so a refusal can be due only to the single
        // missing triangle.
        for (int i = 0; i < StillDraws.StillFrames + StillDraws.SettleFrames; i++)
        {
            still.Begin(1);
            still.Offer(0, 1, StillDraws.MinTriangles - 1);
            Assert.False(still.Decide(View, 1));
        }
    }

    [Fact]
    public void AFingerprintChangesWithWhatTheDrawLooksLikeAndOnlyThen()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        var material = new Material("creature") { Color = Color.White };
        var skin = new Texture(2, 2);
        material.SetTexture("_DecalTex", skin);
        material.SetFloat("_Gloss", 0f);
        DrawItem item = Item(mesh, material, Vector3.Zero);
        ulong settled = StillDraws.Fingerprint(item, mesh);

        // Setting what is already there, or drawing the same again, changes nothing.
        material.Color = Color.White;
        material.SetTexture("_DecalTex", skin);
        material.SetFloat("_Gloss", 0f);
        Assert.Equal(settled, StillDraws.Fingerprint(Item(mesh, material, Vector3.Zero), mesh));

        // The changes pile up on the same mesh, material and skin, and item refers to those
        // objects, so its fingerprint reflects their current state.
        var changes = new (string What, Action Change, Func<DrawItem> Drawn)[]
        {
            ("moved", () => { }, () => Item(mesh, material, new Vector3(0.001f, 0, 0))),
            ("tinted", () => { }, () => Item(mesh, material, Vector3.Zero) with { Tint = new Color(1, 1, 1, 0.5f) }),
            ("recoloured", () => material.Color = Color.Hex("#FF0000"), () => item),
            ("glossier", () => material.SetFloat("_Gloss", 0.5f), () => item),
            ("repainted", () => skin.Apply(), () => item),
            ("new decal", () => material.SetTexture("_DecalTex", new Texture(2, 2)), () => item),
            ("reshaped", () => mesh.MarkChanged(), () => item),
        };
        // Add returns false for a value already present, so each fingerprint must differ from the
        // settled one and from those of all earlier changes.
        var seen = new HashSet<ulong> { settled };
        foreach ((string what, Action change, Func<DrawItem> drawn) in changes)
        {
            change();
            Assert.True(seen.Add(StillDraws.Fingerprint(drawn(), mesh)), what);
        }
    }
}
