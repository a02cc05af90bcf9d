using Kestrovan.Engine.Scenes;
using Kestrovan.Game.Art;

namespace Kestrovan.Game.Scenes.Levels;

/// <summary>
/// The level content of the five missions, entry k - 1 for level k. Mission 1 is the night
/// street; until their own layouts come, levels 2-5 build the same street in their own palettes.
/// </summary>
public static class LevelTemplates
{
    private static readonly string[] Names = ["Level1Street", "Level2Yard", "Level3OldTown", "Level4Base", "Level5Pass"];

    /// <summary>A fresh list of the templates, in level order.</summary>
    public static List<Template> All() =>
        Names.Select((name, i) => new Template(name, root => Level1Street.Build(root, LevelPalette.For(i + 1)))).ToList();
}
