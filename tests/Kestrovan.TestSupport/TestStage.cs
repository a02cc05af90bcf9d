using System.Runtime.CompilerServices;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.TestSupport;

/// <summary>Headless hosts for tests, each with a fresh saved store in a temp folder named after the test.</summary>
public static class TestStage
{
    /// <summary>A host on the catalog whose store is a real file in the test's own temp folder.</summary>
    public static HeadlessHost Host(SceneCatalog catalog, [CallerMemberName] string test = "", [CallerFilePath] string file = "") =>
        new(catalog, store: TempFolder.Create(null, file, test).OpenStore());

    /// <summary>A one-scene stage built by <paramref name="build"/>, loaded and stepped <paramref name="frames"/> frames.</summary>
    public static HeadlessHost Start(string scene, Action<World> build, int frames = 1,
        [CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        var host = Host(new SceneCatalog().Add(0, scene, build), test, file);
        host.Load(scene);
        host.Frames(frames);
        return host;
    }
}
