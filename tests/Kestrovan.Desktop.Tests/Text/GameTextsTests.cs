using Kestrovan.Desktop.Text;
using Kestrovan.Game.Content;

namespace Kestrovan.Desktop.Tests.Text;

public sealed class GameTextsTests
{
    // The engine's pages, video and save notice show texts the game hands it: the atlas only
    // knows them ahead if they are literals of the game's assembly.
    [Fact]
    public void The_host_texts_the_game_hands_the_engine_are_among_the_game_literals()
    {
        var t = HostTexts.Table;
        string[] shown = [t.Interstitial.Title, t.Interstitial.Body, t.ServicePage.Title, t.ServicePage.Body, t.MoreGames.Title, t.MoreGames.Body,
            t.Privacy.Title, t.Privacy.Body, t.RewardedVideoTitle, t.VideoTitle, t.TestVideoTitle, t.VideoNotice, t.Close, t.SaveMovedAside];

        var literals = GameTexts.Read(GameTexts.GameAssemblyPath).ToHashSet();

        Assert.All(shown, text => Assert.Contains(text, literals));
    }
}
