using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The level content of the five missions, entry k - 1 for level k: the night street, the
/// freight yard, the old town, the research base; until its own layout comes, level 5 builds the
/// street in its own palette.
/// </summary>
public static class LevelTemplates
{
    private static readonly (string Name, Action<SceneObject, LevelPalette> Build)[] Levels =
    [
        ("Level1Street", Level1Street.Build),
        ("Level2Yard", Level2Yard.Build),
        ("Level3OldTown", Level3OldTown.Build),
        ("Level4Base", Level4Base.Build),
        ("Level5Pass", Level1Street.Build),
    ];

    /// <summary>A fresh list of the templates, in level order.</summary>
    public static List<Template> All() =>
        Levels.Select((level, i) => new Template(level.Name, root => level.Build(root, LevelPalette.For(i + 1)))).ToList();
}
