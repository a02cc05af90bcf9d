namespace Kestrovan.Game.Quests;

/// <summary>
/// The data of one shown quest row: its quest number, its progress in percent (100 and more
/// finished, below 0 claimed), its medal reward and its text.
/// </summary>
public sealed class QuestItem
{
    public int No;
    public int Percentage;
    public int medal;
    public string Task = "";
}
