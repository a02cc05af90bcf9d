namespace Kestrovan.Engine.Scenes;

/// <summary>One scene the game can load: its build index, name, the builder of its content and a line saying what it is.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, Action<World> Build, string Description = "");

/// <summary>The scenes of the game by build index and by name.</summary>
public sealed class SceneCatalog
{
    private readonly SortedDictionary<int, SceneEntry> byIndex = new();
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);

    public SceneCatalog Add(int buildIndex, string name, Action<World> build, string description = "")
    {
        if (byIndex.ContainsKey(buildIndex))
            throw new ArgumentException($"Build index {buildIndex} is already taken by '{byIndex[buildIndex].Name}'.");
        if (byName.ContainsKey(name))
            throw new ArgumentException($"A scene named '{name}' is already in the catalog.");
        var entry = new SceneEntry(buildIndex, name, build, description);
        byIndex.Add(buildIndex, entry);
        byName.Add(name, entry);
        return this;
    }

    public IEnumerable<SceneEntry> Entries => byIndex.Values;

    /// <summary>The scene with the lowest build index: the one the game starts in.</summary>
    public SceneEntry First => byIndex.Count > 0
        ? byIndex.First().Value
        : throw new InvalidOperationException("The scene catalog is empty.");

    public SceneEntry Get(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var entry)
            ? entry
            : throw new ArgumentException($"No scene has build index {buildIndex}.");

    public SceneEntry Get(string name) =>
        byName.TryGetValue(name, out var entry)
            ? entry
            : throw new ArgumentException($"No scene is named '{name}'.");

    public bool Contains(string name) => byName.ContainsKey(name);
}
