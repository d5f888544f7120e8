using System.Numerics;
using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Editor;
using Driftling.Game.Play;

namespace Driftling.Game.Tests.Editor;

/// <summary>Saving, playing and coming back again and again leaves the creature and the balance as they were, and the planet's creature is the editor's.</summary>
public sealed class RoundTripTests
{
    private const int Slot = 2;
    private const int Jaw = 2;
    private const int SideEye = 6;
    private const int Rounds = 10;
    private const float Still = 1e-4f;

    [Fact]
    public void Ten_saves_and_returns_neither_move_the_parts_nor_change_the_balance()
    {
        var store = new KeyValueStore();
        store.SetFloat(StoredKeys.Dna(Slot), 80f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        Cube jaw = hands.Take(Jaw, new Vector3(0.9f, 0.3f, 0f));
        Cube eye = hands.Take(SideEye, new Vector3(0.001f, 1.5f, 0f));
        world.Seconds(1f);
        hands.Upgrade(jaw);
        hands.Select(eye);
        hands.Card.SmenaMater(5, 1);
        world.Frames(10);
        Assert.True(jaw.byuing && eye.byuing && jaw.Twin is not null, $"jaw {jaw.byuing} eye {eye.byuing} twin {jaw.Twin is not null}");

        Dictionary<string, string> first = SaveAndPlay(world, store);
        float balance = store.GetFloat(StoredKeys.Dna(Slot));
        for (int round = 2; round <= Rounds; round++)
        {
            world.Runtime.LoadScene(SceneIndex.Editor);
            world.Frames(1);
            world.Open();
            Dictionary<string, string> again = SaveAndPlay(world, store);
            var moved = first.Where(kv => !Near(kv.Value, again[kv.Key])).Select(kv => $"{kv.Key} was {kv.Value}, now {again[kv.Key]}").ToList();
            Assert.True(moved.Count == 0, $"round {round}: " + string.Join("; ", moved));
            Assert.Equal(balance, store.GetFloat(StoredKeys.Dna(Slot)));
        }
        Assert.Equal(0, world.NewErrors);
    }

    // Presses save, waits for the planet, checks its creature against the record and returns the record.
    private static Dictionary<string, string> SaveAndPlay(EditorWorld world, KeyValueStore store)
    {
        world.Scene.FindComponent<AllObjects>()!.Go();
        for (int i = 0; i < 300 && world.Scene.BuildIndex != SceneIndex.Planet; i++)
        {
            world.Frames(1);
        }
        Assert.Equal(SceneIndex.Planet, world.Scene.BuildIndex);
        Dictionary<string, string> record = Record(store);
        CompareWithPlanet(world.Scene, store);
        return record;
    }

    private static Dictionary<string, string> Record(KeyValueStore store)
    {
        string slot = "." + Slot;
        return store.Keys.Where(k => k.EndsWith(slot, StringComparison.Ordinal) && !k.StartsWith("Mater", StringComparison.Ordinal))
            .ToDictionary(k => k, k => store.HasKey(k) ? $"{store.GetFloat(k, float.NaN)}|{store.GetInt(k)}" : "");
    }

    private static bool Near(string a, string b)
    {
        if (a == b)
        {
            return true;
        }
        string[] x = a.Split('|');
        string[] y = b.Split('|');
        return float.TryParse(x[0], out float fx) && float.TryParse(y[0], out float fy) && MathF.Abs(fx - fy) <= Still && x[1] == y[1];
    }

    // Every stored copy is on the planet's creature at its stored place, size, level and colours, twin included.
    private static void CompareWithPlanet(Scene planet, KeyValueStore store)
    {
        Node player = planet.Find(Specifications.PlayerName)!;
        Node container = player.Find(CreatureTemplates.ContainerName)!;
        ChastiTela catalogue = planet.Find(ChangeMaterial.CatalogueName)!.GetComponent<ChastiTela>()!;
        CreatureSave save = CreatureSave.Read(store, Slot, new CatalogueLimits(catalogue.Count, catalogue.materialTelo.Length, catalogue.materialChasti.Length));
        List<ChangeMaterial> built = [.. player.GetComponentsInChildren<ChangeMaterial>().Where(c => c.Node != player)];
        Assert.Equal(save.Parts.Sum(p => p.Mirrored ? 2 : 1), built.Count);
        foreach (SavedPart part in save.Parts)
        {
            ChangeMaterial? match = built.FirstOrDefault(c =>
                Vector3.Distance(container.InverseTransformPoint(c.Node.Position), part.Position) < 0.02f && c.level == part.Level);
            Assert.True(match is not null, $"part {part.Id} at {part.Position}, level {part.Level}, is not on the planet's creature");
            Assert.True(Vector3.Distance(Abs(match.Node.LossyScale / player.LossyScale), Abs(part.Scale)) < 0.02f, $"part {part.Id}: size {match.Node.LossyScale} for {part.Scale}");
            Assert.Equal(part.Materials.Take(1), match.materials.Take(1));
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
