namespace Driftling.Engine;

/// <summary>The game's scenes by build index: a name and the composition that fills a fresh scene.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<int, (string Name, Action<Scene> Compose)> scenes = [];

    public void Add(int buildIndex, string name, Action<Scene> compose) => scenes[buildIndex] = (name, compose);

    public bool Contains(int buildIndex) => scenes.ContainsKey(buildIndex);

    public IEnumerable<int> BuildIndexes => scenes.Keys.Order();

    internal (string Name, Action<Scene> Compose) this[int buildIndex] =>
        scenes.TryGetValue(buildIndex, out var entry) ? entry : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no scene has that build index");
}
