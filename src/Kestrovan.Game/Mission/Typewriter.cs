using System.Collections;
using System.Text;
using Kestrovan.Game.Content;
using Kestrovan.Engine;
using Kestrovan.Engine.Audio;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.Timing;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Mission;

/// <summary>
/// One line of the mission briefing, typed letter by letter on game time; the lines form a
/// chain. The next line starts as the last letter of this one appears; after the last line of
/// the chain a one-second pause, then the fly-through starts and the panel goes.
/// </summary>
public sealed class Typewriter : Component
{
    public const string NamePrefix = "任务：";
    public const string DatePrefix = "日期：";
    public const string LocationPrefix = "位置：";
    public const string InitializeLine = "正在初始化任务序列……";
    private const float EndPause = 1f;

    public string textToWrite = "";
    public float letterDelay = 0.02f;
    public int detailsTypingIndex;
    public Text? MissionDetailsTextField;
    public bool doSkip;
    public AudioSource? ads;
    public bool doStart;
    public Typewriter? nextTypewriter;
    public SceneObject? info;
    public AllMissionInfo? ObAllmissoninfo;
    public bool IsName, IsDate, IsLocation, IsInitialize;
    public SceneObject? skipFlayCameraButton;

    protected override void OnStart()
    {
        if (doStart) StartTyping();
    }

    public void StartTyping()
    {
        ads?.Play();
        if (IsName) textToWrite = NamePrefix + MissionEntry(ObAllmissoninfo?.MissionName);
        else if (IsDate) textToWrite = DatePrefix + MissionEntry(ObAllmissoninfo?.MissionDate);
        else if (IsLocation) textToWrite = LocationPrefix + MissionEntry(ObAllmissoninfo?.MissionLocation);
        else if (IsInitialize) textToWrite = InitializeLine;
        if (MissionDetailsTextField is not null) MissionDetailsTextField.Value = "";
        StartRoutine(typeText());
    }

    private IEnumerator typeText()
    {
        var typed = new StringBuilder(textToWrite.Length);
        int left = CountLetters(textToWrite);
        // A line with nothing to type hands over at once, so the chain never stalls.
        if (left == 0) LineTyped();
        foreach (var letter in textToWrite.EnumerateRunes())
        {
            if (doSkip) yield break;
            typed.Append(letter.ToString());
            if (MissionDetailsTextField is not null) MissionDetailsTextField.Value = typed.ToString();
            if (--left == 0) LineTyped();
            yield return Wait.Seconds(letterDelay);
        }
        detailsTypingIndex++;
    }

    private void LineTyped()
    {
        ads?.Stop();
        if (nextTypewriter is not null) nextTypewriter.StartTyping();
        else Schedule(nameof(delayf), EndPause);
    }

    /// <summary>The end of the briefing: the skip button, the task banner and the fly-through; the panel goes.</summary>
    public void delayf()
    {
        var manager = World.Find(ObjectNames.Manager);
        if (manager is not null)
        {
            PlayerPref.IsReplayGame = false;
            skipFlayCameraButton?.SetActive(true);
            StartLevel_info.ShowTaskBanner(World);
            var level = manager.GetComponent<LevelZombieInfo>();
            if (level?.FlyCamera is { IsDestroyed: false } rig) rig.SetActive(true);
            if (level?.Otherobject is { IsDestroyed: false } other) other.SetActive(true);
        }
        World.Destroy(info);
    }

    // The mission's entry of a column of the mission table; a missing row is reported, not read past.
    private string MissionEntry(List<string>? column)
    {
        int row = PlayerPref.MissionNo - 1;
        if (column is not null && row >= 0 && row < column.Count) return column[row];
        Log.Error($"'{Name}': the mission table has no row for mission {PlayerPref.MissionNo}.");
        return "";
    }

    private static int CountLetters(string text)
    {
        int count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }
}
