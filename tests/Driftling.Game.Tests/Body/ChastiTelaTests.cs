/*
 * Checks how the part catalogue numbers its templates, shares skin materials and swaps editor
 * templates for game ones, and how a tint is painted over a texture. Catalogue builds a new
 * catalogue in an empty scene but leaves it unset; each test then calls Init or GameInit and reads
 * the fields the call changed. The overlay test stands apart and runs TintOverlay.Paint on
 * textures of its own.
 */
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Body;

/// <summary>The part catalogue's set-up: ids, templates and shared skin materials.</summary>
public class ChastiTelaTests
{
    /// <summary>
    /// One skin is made per entry of decals, so an entry's position is the skin's first index in
    /// materialCache.
    /// </summary>
    private static ChastiTela Catalogue(int templates, int[] decals)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        var runtime = new Runtime(new RuntimeSetup { Scenes = scenes });
        runtime.LoadSceneNow(0);
        ChastiTela ch = runtime.Scene.Create(ChangeMaterial.CatalogueName).AddComponent<ChastiTela>();
        ch.materialTelo = [.. decals.Select(_ => new Material("creature"))];
        ch.decals = decals;
        ch.dopTextures0 = [.. Enumerable.Range(0, 6).Select(_ => new Texture(2, 2))];
        ch.dopTextures = [.. Enumerable.Range(0, 6).Select(i => new Color(i / 6f, 0, 0))];
        ch.materialChasti = [.. Enumerable.Range(0, 4).Select(_ => new Material("unlit") { MainTexture = new Texture(2, 2) })];
        ch.obj = [.. Enumerable.Range(0, templates).Select(t =>
        {
            Node editor = Node.CreateTemplate("part" + t);
            Cube cube = editor.AddComponent<Cube>();
            cube.game = Node.CreateTemplate("game" + t);
            cube.game.AddComponent<ChangeMaterial>();
            // Differs from the id on each template (t + 10 against t + 1), so the two cannot be
            // mistaken for each other.
            cube.dnk = t + 10;
            return editor;
        })];
        return ch;
    }

    [Fact]
    public void SkinsWithOneDecalShareTheirCacheMaterials()
    {
        // Skins 0 and 3 both name decal 5 and must share; skin 1 has -1, which means no decal
        // texture.
        ChastiTela ch = Catalogue(1, [5, -1, 2, 5]);
        ch.Init();
        for (int p = 0; p < 4; p++)
        {
            Assert.Same(ch.materialCache[0, p], ch.materialCache[3, p]);
            Assert.NotSame(ch.materialCache[0, p], ch.materialCache[1, p]);
            Assert.Null(ch.materialCache[1, p].GetTexture(ChastiTela.DecalSlot));
            Assert.Same(ch.dopTextures0[5], ch.materialCache[0, p].GetTexture(ChastiTela.DecalSlot));
            Assert.Same(ch.materialChasti[p].MainTexture, ch.materialCache[1, p].MainTexture);
            // These materials were made as "unlit", so Init must have changed the source materials
            // themselves.
            Assert.Equal("creature", ch.materialChasti[p].Shader);
        }
    }

    [Fact]
    public void IdsFollowTemplateOrderAndGameInitRunsOnce()
    {
        ChastiTela ch = Catalogue(90, [-1]);
        // GameInit puts another array in obj, so the editor templates are held here for the checks
        // after it.
        Node[] editors = ch.obj;
        ch.GameInit();
        Assert.Equal(Enumerable.Range(1, 90), editors.Select(e => e.GetComponent<Cube>()!.id));
        Node[] game = ch.obj;
        Assert.Equal(editors.Select(e => e.GetComponent<Cube>()!.game), game);
        // Template 7 was given 7 + 10 = 17 on its cube, and that must reach the game node.
        Assert.Equal(17, game[7].GetComponent<ChangeMaterial>()!.dnk);
        ch.GameInit();
        Assert.Same(game, ch.obj);
    }

    [Fact]
    public void ATemplateWithoutARecordStopsTheSetUp()
    {
        ChastiTela ch = Catalogue(3, [-1]);
        ch.obj[1].GetComponent<Cube>()!.RemoveNow();
        ch.Init();
        Assert.False(ch.initial);
    }

    [Fact]
    public void TheOverlayPaintsABandThatFadesOut()
    {
        var source = new Texture(256, 256);
        Array.Fill(source.Pixels, new Color(0, 0, 1).ToRgba32());
        // On 128 rows the band is solid up to row 0.25 x 128 = 32, then fades over 0.5 x 128 = 64
        // rows: half is left at row 64 and nothing at row 96.
        Texture t = TintOverlay.Paint(source, new Color(1, 0, 0, 0.2f), 0.25f, 0.5f, 16, 128, out Texture? resized);
        Assert.Equal((128, 128), (t.Width, t.Height));
        Assert.NotNull(resized);
        Assert.Equal(new Color(1, 0, 0).ToRgba32(), t.Pixels[31 * 128]);
        Assert.Equal(1f, t.GetPixel(5, 32).R, 2);
        Assert.Equal(0.5f, t.GetPixel(5, 64).R, 2);
        Assert.Equal(source.Pixels[0], t.Pixels[(96 * 128) + 3]);
        Assert.Equal(source.Pixels[0], t.Pixels[(127 * 128) + 3]);
        // Both sides are within the limit of 128, so the size stays and no resized copy is handed
        // out.
        Texture small = TintOverlay.Paint(new Texture(64, 32), Color.Red, 0.25f, 0.5f, 16, 128, out Texture? none);
        Assert.Equal((64, 32), (small.Width, small.Height));
        Assert.Null(none);
    }
}
