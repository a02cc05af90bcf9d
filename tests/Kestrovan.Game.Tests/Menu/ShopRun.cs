using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Menu;
using Kestrovan.Game.Scenes.MenuUi;

namespace Kestrovan.Game.Tests.Menu;

/// <summary>The real menu with the shop opened by its button, and the shop's parts a test looks at.</summary>
internal static class ShopRun
{
    public static MenuRun Open(Action<SavedStore>? seed = null, Reachability network = Reachability.LocalNetwork,
        [System.Runtime.CompilerServices.CallerMemberName] string test = "", [System.Runtime.CompilerServices.CallerFilePath] string file = "")
    {
        var run = new MenuRun(seed, test: test, file: file) { Network = network };
        run.Settle();
        run.Click("ShopButton");
        run.Settle();
        return run;
    }

    public static MM_manager.Weapon Shop(this MenuRun run) => run.Manager.OBWeapon;

    /// <summary>Which child of a dialog's "Panel" is shown.</summary>
    public static bool ChildShown(this SceneObject dialog, string child) =>
        dialog.ActiveSelf && dialog.Transform.Find("Panel")!.Find(child)!.Object.ActiveSelf;

    /// <summary>The names of the lack-of-money panel's children that are shown.</summary>
    public static string[] LackShown(this MenuRun run) =>
        run.Shop().LOfMondy.ActiveSelf
            ? MM_manager.LackKinds.SelectMany(k => new[] { k, k + MM_manager.WithoutNet }).Where(run.Shop().LOfMondy.ChildShown).ToArray()
            : [];

    public static void SelectGun(this MenuRun run, int gun) => run.Click(ShopScreen.GunPanelPrefix + gun);

    /// <summary>Runs the shown counters' animations to their end.</summary>
    public static void CountersSettle(this MenuRun run) => run.Host.Seconds(2.5f);

    public static Image ImageOf(SceneObject obj) => obj.GetComponent<Image>()!;
}
