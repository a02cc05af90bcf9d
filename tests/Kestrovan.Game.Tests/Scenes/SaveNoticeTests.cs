/*
 * Checks that save trouble reaches the player as on-screen notices, by opening a store over a file
 * that is no database and then blocking its writes, while one notice object installed on the world
 * lives through two scene loads.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes.Screens;
using Microsoft.Data.Sqlite;

namespace Kestrovan.Game.Tests.Scenes;

public class SaveNoticeTests
{
    [ExpectsLoggedErrors]
    [Fact]
    public void The_store_notices_show_in_the_game_one_after_another_across_scene_loads()
    {
        HostTexts.Install();
        using var folder = TempFolder.Create();
        File.WriteAllText(folder.StoreFile, "not a save");
        var catalog = new SceneCatalog().Add(0, "Menu", w => w.Create("Menu")).Add(1, "Mission", w => w.Create("Mission"));
        using var host = new HeadlessHost(catalog, store: folder.OpenStore());
        var notice = SaveNotice.Install(host.World);
        host.Load(0);
        host.Frames(1);

        string setAside = host.Store.Notices[0].Text;
        Assert.Contains("存档文件已损坏", setAside);
        Assert.Equal(setAside, notice.Showing);
        host.Load(1);
        host.Frames(1);
        Assert.Equal(setAside, notice.Showing);

        // A second connection takes the database's write lock, so both writes below fail while it
        // is held.
        using (var other = new SqliteConnection($"Data Source={folder.StoreFile};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            host.Store.SetInt("TotalDoller", 10);
            host.Store.SetInt("TotalDoller", 11);
        }
        // With game time stopped, the notices must still run out. The first makes way for the
        // second, and the two failed writes leave no third one waiting.
        host.World.Clock.TimeScale = 0f;
        host.Seconds(SaveNotice.Seconds);
        Assert.Contains("进度无法保存", notice.Showing);
        host.Seconds(SaveNotice.Seconds + 0.1f);
        Assert.Null(notice.Showing);
    }
}
