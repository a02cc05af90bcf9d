using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Storage;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Content;
using Kestrovan.Game.Quests;
using Kestrovan.Game.Scenes.MenuUi;
using Kestrovan.Game.Scenes.Screens;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Tests.Quests;

/// <summary>
/// The quest list alone in a headless host with a real store seeded before it starts: the
/// quest screen's real rows, or bare children with the names a test gives; the targets and
/// medals of the table unless the test gives its own.
/// </summary>
internal sealed class QuestStage : IDisposable
{
    public QuestStage(Action<SavedStore>? seed = null, int[]? targets = null, int[]? medals = null, string[]? rowNames = null,
        [CallerMemberName] string test = "", [CallerFilePath] string file = "")
    {
        PlayerPref.ResetToInitial();
        Host = TestStage.Host(new SceneCatalog().Add(0, "quests", world => Build(world, targets, medals, rowNames)), test, file);
        seed?.Invoke(Host.Store);
        Host.Load("quests");
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public SavedStore Store => Host.Store;
    public Quest List { get; private set; } = null!;
    public Text Count { get; private set; } = null!;

    /// <summary>The progress stored for quest q, or null when nothing is stored.</summary>
    public int? Stored(int q) => Store.HasKey(SavedKeys.TempPercentage(q)) ? Store.GetInt(SavedKeys.TempPercentage(q)) : null;

    /// <summary>Row k of the rebuilt list.</summary>
    public Transform Row(int k) => List.quest[k].Transform;

    public static bool Shown(Transform row, string child) => row.Find(child)!.Object.ActiveSelf;

    public static string TextIn(Transform row, string child) => row.Find(child)!.Object.GetComponent<Text>()!.Value;

    private void Build(World world, int[]? targets, int[]? medals, string[]? rowNames)
    {
        var canvas = Ui.Canvas(world, "Canvas", 0);
        var screen = Ui.Fill(world, "Screen", canvas);
        Count = Ui.Label(world, "Count", screen, Ui.TopLeft, Vector2.Zero, new Vector2(100, 50), "", 30);
        if (rowNames is null) List = QuestScreen.Build(world, screen, screen, Count);
        else
        {
            var rows = Ui.Box(world, "Rows", screen, Ui.TopLeft, Vector2.Zero, new Vector2(100, 100));
            List = rows.Add(new Quest { Target = QuestTable.Targets(), medal = QuestTable.Medals(), TextTotalQuest = Count });
            foreach (var name in rowNames) Ui.Box(world, name, rows, Ui.TopLeft, Vector2.Zero, new Vector2(10, 10));
        }
        if (targets is not null) List.Target = targets;
        if (medals is not null) List.medal = medals;
    }

    /// <summary>The 100 targets all <paramref name="value"/>, with any changes the test makes.</summary>
    public static int[] All(int value, params (int Quest, int Target)[] changes)
    {
        var targets = Enumerable.Repeat(value, QuestTable.Count).ToArray();
        foreach (var (q, t) in changes) targets[q] = t;
        return targets;
    }

    public void Dispose() => Host.Dispose();
}
