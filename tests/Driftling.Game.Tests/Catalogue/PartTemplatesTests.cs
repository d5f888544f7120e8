/*
 * Checks the pair of templates made for each catalogue entry, one for the editor and one for play.
 * The first test walks the whole real catalogue and ties each pair to its entry by index. The
 * second starts a bare runtime, adds the catalogue to its scene and runs the game's set-up over
 * it. The third builds a play template from FallbackPartModel, whose clip has no events, to show
 * that the assembly step supplies them and the component that receives them.
 */
using Driftling.Content.Catalogue;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Editor;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Catalogue;

/// <summary>The templates each catalogue entry gets for the editor and for play.</summary>
public class PartTemplatesTests
{
    /// <summary>
    /// Maps a part kind to the component its play template must carry. The catalogue test indexes
    /// it directly, so a catalogue entry of a kind absent here fails with a missing key; a new kind
    /// needs a row.
    /// </summary>
    private static readonly Dictionary<PartKind, Type> Behaviours = new()
    {
        [PartKind.FrontEye] = typeof(Glaz),
        [PartKind.SideEye] = typeof(Glaz),
        [PartKind.Tail] = typeof(Hvost),
        [PartKind.CarnivoreJaw] = typeof(Chelust2),
        [PartKind.OmnivoreJaw] = typeof(ChelustVseyadnaya),
        [PartKind.GrassProboscis] = typeof(Hobotok),
        [PartKind.BitingProboscis] = typeof(Hobotok2),
        [PartKind.Accelerator] = typeof(Uskoritel),
        [PartKind.Spike] = typeof(Ship),
        [PartKind.Discharge] = typeof(Razriad),
        [PartKind.Arrow] = typeof(Strela),
        [PartKind.Poison] = typeof(Yad),
    };

    [Fact]
    public void EveryEntryGetsBothTemplatesWithItsRecordAnchorBehaviourAndMoments()
    {
        CatalogueData data = PartCatalogue.Data;
        PartTemplates.Pair[] pairs = PartCatalogue.Templates(data);
        Assert.Equal(data.Parts.Count, pairs.Length);
        for (int i = 0; i < pairs.Length; i++)
        {
            PartEntry e = data.Parts[i];
            Cube cube = pairs[i].Editor.GetComponent<Cube>()!;
            // The editor cube must point at the very play template of its own pair, not at an
            // equal copy.
            Assert.Same(pairs[i].Play, cube.game);
            Assert.Equal((e.Dnk, e.NameEn, e.MonstrLevel), (cube.dnk, cube.nameLang[1], cube.MonstrLevel));
            Assert.NotEmpty(cube.meshs1);
            Assert.NotNull(cube.box);
            ChangeMaterial record = pairs[i].Play.GetComponent<ChangeMaterial>()!;
            // The record keeps one item per editor mesh, so the two counts have to move together.
            Assert.Equal(cube.meshs1.Length, record.o1.Count);
            Assert.Equal(e.Invers, record.invers);
            Assert.NotNull(pairs[i].Play.Find(NewSpawn.AnchorName));
            // The type is compared exactly, so a component derived from the expected behaviour
            // does not count. Inactive nodes are searched as well.
            Assert.True(pairs[i].Play.GetComponentsInChildren<Component>(true).Any(c => c.GetType() == Behaviours[e.Kind]), $"{e.Model} lacks its behaviour");
            ClipPlayer? clips = pairs[i].Play.GetComponentInChildren<ClipPlayer>(true);
            // Kinds without moments skip this loop, which is why the clip player may be null above
            // and is only dereferenced inside.
            foreach ((string name, _) in PartZones.MomentsOf(e.Kind, e.Model))
            {
                Assert.Contains(clips!.clip!.Events, ev => ev.Name == name);
                // An event is sent by name, so a moment is only useful if the relay type has a
                // callable method of that name, and the relay must sit on the same node as the
                // player.
                Assert.True(ClipEvent.IsCallable(typeof(PartClipRelay), name));
                Assert.NotNull(clips.Node.GetComponent<PartClipRelay>());
            }
        }
    }

    [Fact]
    public void TheGameSetUpSwapsInThePlayTemplatesWithTheirPrices()
    {
        // Static state outlives a test, so it is cleared before the runtime is made. The scene
        // must then be loaded before the catalogue can be added to it.
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        var runtime = new Runtime(new RuntimeSetup { Scenes = scenes });
        runtime.LoadSceneNow(0);
        ChastiTela catalogue = PartCatalogue.AddTo(runtime.Scene);
        catalogue.GameInit();
        Assert.True(catalogue.gameInitial);
        // Sequence equality checks the order as well as the prices: position n in the game's list
        // must be catalogue entry n.
        Assert.Equal(PartCatalogue.Data.Parts.Select(p => p.Dnk), catalogue.obj.Select(o => o.GetComponent<ChangeMaterial>()!.dnk));
        Assert.Equal(SkinCatalogue.SkinCount, catalogue.materialCache.GetLength(0));
    }

    [Theory]
    [InlineData(PartKind.CarnivoreJaw, "Open", "Close")]
    [InlineData(PartKind.Poison, "Zariazhen", "Zakrit")]
    public void AClipWithoutItsMomentsGetsThemAndTheirReceiver(PartKind kind, string first, string last)
    {
        // The entry is a real one and only the model is swapped, so the moments must come from the
        // entry and not from the model's clip.
        PartEntry entry = PartCatalogue.Data.Parts.First(p => p.Kind == kind);
        Node play = PartTemplates.BuildPlay(entry, new FallbackPartModel(kind));
        ClipPlayer clips = play.GetComponentInChildren<ClipPlayer>(true)!;
        // Only the first and the last event are pinned; others may lie between them.
        Assert.Equal([first, last], new[] { clips.clip!.Events[0].Name, clips.clip.Events[^1].Name });
        Assert.NotNull(clips.Node.GetComponent<PartClipRelay>());
    }
}
