using Kestrovan.Desktop.UI;

namespace Kestrovan.Desktop.Tests.UI;

public class TextWrapTests
{
    // Every character one unit wide, so the widths are easy to follow.
    private static List<string> Wrap(string text, float width)
    {
        var lines = new List<string>();
        TextWrap.Lines(text, width, s => s.Length, lines);
        return lines;
    }

    [Theory]
    [InlineData("kill all the zombies", 10, new[] { "kill all", "the", "zombies" })]
    [InlineData("任务完成击杀所有敌人", 4, new[] { "任务完成", "击杀所有", "敌人" })]
    // Closing punctuation stays with the character before it.
    [InlineData("任务完成：击杀所有敌人", 4, new[] { "任务完", "成：击杀", "所有敌人" })]
    [InlineData("击杀 12 个敌人", 5, new[] { "击杀 12", "个敌人" })]
    [InlineData("unbreakable", 4, new[] { "unbr", "eaka", "ble" })]
    [InlineData("two\n\nparagraphs", 20, new[] { "two", "", "paragraphs" })]
    public void Lines_break_at_spaces_and_between_chinese_characters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Wrap(text, width));
    }
}
