using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Tests.Creatures;

/// <summary>A headless scene with the catalogue, a save written into the store, and the player's creature built from it.</summary>
internal sealed class BuildWorld
{
    public BuildWorld(int slot = 0)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Random = new SystemRandomSource(1) });
        Runtime.LoadSceneNow(0);
        Catalogue = PartCatalogue.AddTo(Scene);
        Slot = slot;
        Store.SetInt(StoredKeys.Planet, slot);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public KeyValueStore Store => Runtime.Store;

    public ChastiTela Catalogue { get; }

    public int Slot { get; }

    public Node? Creature { get; private set; }

    public NewSpawn? Builder { get; private set; }

    public Node Container => Creature!.Find(CreatureTemplates.ContainerName)!;

    /// <summary>The catalogue index of the first part of a kind.</summary>
    public static int IndexOf(PartKind kind) => PartCatalogue.Data.Parts.ToList().FindIndex(p => p.Kind == kind);

    public void Save(float length, params SavedPart[] parts)
    {
        var save = new CreatureSave { Length = length };
        save.Parts.AddRange(parts);
        save.Write(Store, Slot);
    }

    /// <summary>Copies the creature template into the scene, which builds it; <paramref name="change"/> edits the template first.</summary>
    public Node Build(Action<Node, NewSpawn>? change = null)
    {
        Node template = CreatureTemplates.Monstr();
        NewSpawn spawn = template.GetComponent<NewSpawn>()!;
        change?.Invoke(template, spawn);
        Creature = Scene.Copy(template);
        Builder = Creature.GetComponent<NewSpawn>();
        return Creature;
    }

    /// <summary>The built copies of a catalogue entry, wherever they hang.</summary>
    public List<Node> CopiesOf(int entry)
    {
        string name = PartCatalogue.Data.Parts[entry].Model + "(Clone)";
        return [.. Scene.AllNodes().Where(n => n.Name == name && !n.IsRemoved)];
    }

    /// <summary>A node's position relative to the part container.</summary>
    public Vector3 InContainer(Node n) => Container.InverseTransformPoint(n.Position);
}
