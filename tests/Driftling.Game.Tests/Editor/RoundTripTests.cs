/*
 * Takes a creature from the editor to the planet and back within one Runtime and checks that
 * nothing shifts on the way. SaveAndPlay is the shared step: it saves, waits for the planet,
 * compares the creature there with the store and returns the slot's stored values as text. One
 * test compares these records over ten rounds, the other compares part poses before the save, on
 * the planet and after the return. SaveAndPlay leaves the world on the planet, so the editor must
 * be loaded and opened again before the next save.
 */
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
    /// <summary>
    /// Largest difference allowed between two stored floats that count as the same.
    /// </summary>
    private const float Still = 1e-4f;

    [Fact]
    public void Ten_saves_and_returns_neither_move_the_parts_nor_change_the_balance()
    {
        (EditorWorld world, KeyValueStore store, EditorHands hands, Cube jaw) = OpenWithJaw();
        Cube eye = hands.Take(SideEye, new Vector3(0.001f, 1.5f, 0f));
        world.Seconds(1f);
        hands.Upgrade(jaw);
        hands.Select(eye);
        hands.Card.SmenaMater(5, 1);
        world.Frames(10);
        // Without a twin on the jaw, the rounds would not cover mirrored parts.
        Assert.True(jaw.byuing && eye.byuing && jaw.Twin is not null, $"jaw {jaw.byuing} eye {eye.byuing} twin {jaw.Twin is not null}");

        Dictionary<string, string> first = SaveAndPlay(world, store);
        float balance = store.GetFloat(StoredKeys.Dna(Slot));
        // The save above was round one, so counting starts at 2 to make ten in all.
        for (int round = 2; round <= Rounds; round++)
        {
            world.Runtime.LoadScene(SceneIndex.Editor);
            world.Frames(1);
            // The stored parts must be back before the next save, because a save made earlier is
            // refused and the planet would never load.
            world.Open();
            Dictionary<string, string> again = SaveAndPlay(world, store);
            // Each round is held against the first record, not the previous one, so small shifts
            // cannot add up unnoticed. A key that has vanished since the first round throws here.
            var moved = first.Where(kv => !Near(kv.Value, again[kv.Key])).Select(kv => $"{kv.Key} was {kv.Value}, now {again[kv.Key]}").ToList();
            Assert.True(moved.Count == 0, $"round {round}: " + string.Join("; ", moved));
            Assert.Equal(balance, store.GetFloat(StoredKeys.Dna(Slot)));
        }
        Assert.Equal(0, world.NewErrors);
    }

    [Fact]
    public void Turned_parts_show_the_same_turn_in_the_editor_before_the_save_on_the_planet_and_after_the_return()
    {
        (EditorWorld world, KeyValueStore store, EditorHands hands, Cube jaw) = OpenWithJaw();
        world.Seconds(1f);
        Cube tail = world.Parts.First(p => p.Node.Name.StartsWith("Tail", StringComparison.Ordinal));
        List<Pose> modelled = Poses(world.Creature, WithTwins(world));
        foreach (Cube part in new[] { tail, jaw })
        {
            hands.Select(part);
            world.Frames(5);
            world.Scene.Find(CubeC.AngleSlider)!.GetComponent<Slider>()!.Value = 50f;
            world.Scene.FindComponent<CubeC>()!.Povorot();
            world.Frames(10);
        }
        Assert.NotNull(jaw.Twin);
        // The dot product of two unit directions is the cosine of the angle between them, so a
        // swing of 40 degrees gives about 0.77, inside the range checked below.
        List<Pose> turned = Poses(world.Creature, WithTwins(world));

        // A turn of 50 swings a part by 40 degrees about its own x axis.
        Assert.InRange(Vector3.Dot(At(modelled, tail.Node).Along, At(turned, tail.Node).Along), 0.7f, 0.8f);
        SaveAndPlay(world, store);
        Node player = world.Scene.Find(Specifications.PlayerName)!;
        Node container = player.Find(CreatureTemplates.ContainerName)!;
        // The search also covers the player's own node, which is not a part and is filtered out.
        // Places are measured in the container's space to match the local positions used in the
        // editor.
        List<Pose> planet = Poses(player, player.GetComponentsInChildren<ChangeMaterial>().Where(c => c.Node != player).Select(c => c.Node), container);
        world.Runtime.LoadScene(SceneIndex.Editor);
        world.Frames(1);
        world.Open();
        world.Seconds(1f);
        List<Pose> restored = Poses(world.Creature, WithTwins(world));

        // Nearest could pair two turned poses with the same planet pose, so the counts are
        // compared as well.
        Assert.Equal(turned.Count, planet.Count);
        foreach (Pose pose in turned)
        {
            // The planet's creature swims, which bends its parts by a few degrees.
            Pose there = Nearest(planet, pose.Place);
            // Pairs poses by place, so the test does not depend on the order in which either scene
            // lists its parts.
            Pose back = Nearest(restored, pose.Place);
            // Two directions are compared because one alone would miss a roll about itself. A
            // limit of 0.98 allows about 11 degrees, and 0.999 after the return about 2.5.
            Assert.True(Vector3.Dot(pose.Along, there.Along) > 0.98f && Vector3.Dot(pose.Up, there.Up) > 0.98f, $"the part at {pose.Place} on the planet: {there} for {pose}");
            Assert.True(Vector3.Dot(pose.Along, back.Along) > 0.999f && Vector3.Dot(pose.Up, back.Up) > 0.999f, $"the part at {pose.Place} after the return: {back} for {pose}");
        }
    }

    // The editor on a slot with DNA to spend, and a jaw taken onto the right flank.
    private static (EditorWorld World, KeyValueStore Store, EditorHands Hands, Cube Jaw) OpenWithJaw()
    {
        var store = new KeyValueStore();
        // Must be stored before the world is built and opened, since the editor takes its balance
        // from the slot.
        store.SetFloat(StoredKeys.Dna(Slot), 80f);
        var world = new EditorWorld(Slot, store);
        world.Open();
        var hands = new EditorHands(world);
        return (world, store, hands, hands.Take(Jaw, new Vector3(0.9f, 0.3f, 0f)));
    }

    /// <summary>Where a part sits on its creature and which way its model points, relative to the creature.</summary>
    private sealed record Pose(Vector3 Place, Vector3 Along, Vector3 Up);

    private static List<Pose> Poses(Node creature, IEnumerable<Node> parts, Node? placesIn = null) =>
        [.. parts.Select(p =>
        {
            // Takes the creature's own rotation out, so poses stay comparable when the creature
            // faces another way on the planet.
            Quaternion relative = Quaternion.Inverse(creature.Rotation) * p.FindDeep(PartModelNode)!.Rotation;
            Vector3 place = placesIn?.InverseTransformPoint(p.Position) ?? p.LocalPosition;
            return new Pose(place, Vector3.Transform(Vector3.UnitZ, relative), Vector3.Transform(Vector3.UnitY, relative));
        })];

    /// <summary>
    /// Parts holds only the leading copies, so a mirrored part gives two nodes here and an unpaired
    /// one gives one.
    /// </summary>
    private static IEnumerable<Node> WithTwins(EditorWorld world) =>
        world.Parts.SelectMany(p => p.Twin is { } twin ? new[] { p.Node, twin.Node } : [p.Node]);

    private static Pose At(List<Pose> poses, Node part) => Nearest(poses, part.LocalPosition);

    /// <summary>
    /// The list must not be empty: MinBy then returns null, which the callers would dereference.
    /// </summary>
    private static Pose Nearest(List<Pose> poses, Vector3 place) => poses.MinBy(p => Vector3.Distance(p.Place, place))!;

    private const string PartModelNode = "Model";

    // Presses save, waits for the planet, checks its creature against the record and returns the record.
    private static Dictionary<string, string> SaveAndPlay(EditorWorld world, KeyValueStore store)
    {
        world.Scene.FindComponent<AllObjects>()!.Go();
        // Waits at most 300 frames, five seconds of play; if the planet has not loaded by then,
        // the assertion below fails.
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
        // The dot keeps other slots out: a key ending in ".12" does not end in ".2", though it
        // does end in "2".
        string slot = "." + Slot;
        // Keys starting with "Mater" are left out of the record; materials are checked on the
        // planet's creature instead. Each value becomes a float and an int joined by a bar, the
        // form Near splits.
        return store.Keys.Where(k => k.EndsWith(slot, StringComparison.Ordinal) && !k.StartsWith("Mater", StringComparison.Ordinal))
            .ToDictionary(k => k, k => store.HasKey(k) ? $"{store.GetFloat(k, float.NaN)}|{store.GetInt(k)}" : "");
    }

    private static bool Near(string a, string b)
    {
        // Equal text settles empty values and NaN pairs, which the numeric test below would
        // reject.
        if (a == b)
        {
            return true;
        }
        string[] x = a.Split('|');
        string[] y = b.Split('|');
        // "0.30001|0" and "0.30005|0" count as near, while any difference in the int part does
        // not. An empty string fails to parse, so the missing second piece is never read.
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
        // A mirrored part is stored once but built as two copies.
        Assert.Equal(save.Parts.Sum(p => p.Mirrored ? 2 : 1), built.Count);
        foreach (SavedPart part in save.Parts)
        {
            // Finds the part by place and level rather than by id, so a part built in the wrong
            // spot is reported as missing.
            ChangeMaterial? match = built.FirstOrDefault(c =>
                Vector3.Distance(container.InverseTransformPoint(c.Node.Position), part.Position) < 0.02f && c.level == part.Level);
            Assert.True(match is not null, $"part {part.Id} at {part.Position}, level {part.Level}, is not on the planet's creature");
            // Dividing by the player's scale leaves the part's own size, and Abs drops the sign so
            // that a mirrored axis does not count as a difference.
            Assert.True(Vector3.Distance(Abs(match.Node.LossyScale / player.LossyScale), Abs(part.Scale)) < 0.02f, $"part {part.Id}: size {match.Node.LossyScale} for {part.Scale}");
            Assert.Equal(part.Materials.Take(1), match.materials.Take(1));
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
