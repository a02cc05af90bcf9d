using Kestrovan.Engine.Tweening;
using Kestrovan.Engine.UI;
using Kestrovan.Game.State;

namespace Kestrovan.Game.Menu;

/// <summary>The counting animation of the shown balances, its callbacks and the level hand-over.</summary>
public sealed partial class MM_manager
{
    /// <summary>Seconds per unit of change, by the size of the change.</summary>
    public static float StepTime(int change) => change switch
    {
        <= 5 => 0.1f,
        <= 10 => 0.08f,
        <= 15 => 0.05f,
        <= 50 => 0.02f,
        <= 100 => 0.01f,
        <= 200 => 0.005f,
        _ => 0.002f,
    };

    /// <summary>
    /// Counts a shown number from one value to another: the counting sound plays and a value
    /// tween calls <paramref name="updatefunction"/> with each value, then <see cref="stopsound"/>.
    /// </summary>
    public void animation_number(int from_value, int to_value, string updatefunction)
    {
        counting.Play();
        int d = Math.Abs(to_value - from_value);
        Tween.Value(Object, from_value, to_value, d * StepTime(d), updatefunction, nameof(stopsound));
    }

    public void shopCashAnaimation(float v) => Count(OBWeapon.TxtCash, v, m => m.ShopCashA());

    public void shopMedalAnaimation(float v) => Count(OBWeapon.TxtMedal, v, m => m.ShopMedalA());

    public void questmadal(float v) => Count(OBQuest.TxtMedal, v, m => m.QuestMedalA());

    /// <summary>The main menu's cash counter coming home.</summary>
    public void MenuCashCount(float v) => Count(OBMenu.TxtCash, v, null);

    /// <summary>The main menu's medal counter coming home.</summary>
    public void MenuMedalCount(float v) => Count(OBMenu.TxtMedal, v, null);

    public void stopsound() => counting.Stop();

    private void Count(Text text, float v, Action<MM_Animation>? pop)
    {
        text.Value = Plain((int)v);
        if (pop is not null && GetComponent<MM_Animation>() is { } animation) pop(animation);
    }

    /// <summary>Prepares mission <paramref name="missionno"/>'s entry without loading: the numbers and its slider shown.</summary>
    public void OpenLevel(int missionno)
    {
        if (!HasEntry(missionno)) return;
        PlayerPref.LevelNo = PlayerPref.MissionNo = missionno;
        var slider = OBLevelselection.LoadingSlder[missionno - 1];
        PlayerPref.Menu_Loading = slider;
        slider.Object.SetActive(true);
    }
}
