using Kestrovan.Desktop.Input;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Desktop;

/// <summary>
/// How a run starts: its seed and its mission or scene. The command line decides; a replayed
/// recording fills in what it leaves out; a run with no seed gets a fresh one.
/// </summary>
public sealed record RunStart(long Seed, int? Mission, string? Scene)
{
    public static RunStart From(Options options, InputScript? script)
    {
        bool named = options.Mission is not null || options.Scene is not null;
        return new RunStart(
            options.Seed ?? script?.Seed ?? SeededRandom.FreshSeed(),
            named ? options.Mission : script?.Mission,
            named ? options.Scene : script?.Scene);
    }

    /// <summary>The recording's start line ("mission N", "scene NAME"), or null for the default start.</summary>
    public string? Line => Scene is not null ? $"scene {Scene}" : Mission is not null ? $"mission {Mission}" : null;
}
