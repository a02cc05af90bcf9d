/*
 * Checks that the game's own texts reach the player. Once the scene catalog has been built,
 * PlayerTexts.Current is the HostTexts table, and the rest of the test relies on that: two
 * activity calls must open overlay pages with its titles and bodies, and a store opened on a
 * damaged file must word its recovery notice from it.
 */
using Kestrovan.Engine;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Game.Content;
using Kestrovan.Game.Scenes;

namespace Kestrovan.Game.Tests.Content;

public class HostTextsTests
{
    [ExpectsLoggedErrors] // the damaged save file is reported as an error
    [Fact]
    public void The_game_catalog_puts_its_texts_on_the_host_pages_the_video_and_the_save_notice()
    {
        GameScenes.Catalog();
        Assert.Same(HostTexts.Table, PlayerTexts.Current);

        using var host = new HeadlessHost(new SceneCatalog().Add(0, "texts", _ => { }));
        PlatformServices.Install(host.World, new AppInfo(opener: _ => { }));
        host.Load("texts");
        var activity = HostBridge.Of(host.World).Activity!;
        activity.Call("KeFu", []);
        activity.Call("GameVideo1", ["1"]);
        Assert.Equal([("客服", "遇到问题？请发送邮件至 support@kestrovan.example，我们会尽快回复。"), ("奖励视频", "看完视频即可获得奖励，提前关闭将不会获得奖励。")],
            host.World.Services.Require<HostOverlays>().Open.Select(o => (o.Title, o.Body)));

        using var folder = TempFolder.Create();
        // Plain words cannot be opened as a database, which forces the recovery path; the notice
        // must name the same path as MovedAsidePath.
        File.WriteAllText(folder.StoreFile, "not a database, only words");
        using var log = new LogCapture(folder.Path);
        using var store = folder.OpenStore();
        Assert.NotEmpty(log.Errors);
        Assert.Equal($"存档文件已损坏，无法读取。原文件已保留为 {store.MovedAsidePath}，游戏将使用新的存档。", store.RecoveryNotice);
    }
}
