using Kestrovan.Desktop.Text;

namespace Kestrovan.Desktop.Tests.Text;

/// <summary>Font files of the Debian packages the text tests need (see .ci/install-deps).</summary>
internal static class TestFonts
{
    public const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu";
    public const string DroidFolder = "/usr/share/fonts/truetype/droid";
    public const string WenQuanYiFolder = "/usr/share/fonts/truetype/wqy";

    public static readonly FontFace DejaVu = new($"{DejaVuFolder}/DejaVuSans.ttf", 0);
    public static readonly FontFace Droid = new($"{DroidFolder}/DroidSansFallbackFull.ttf", 0);
    public static readonly FontFace WenQuanYi = new($"{WenQuanYiFolder}/wqy-microhei.ttc", 0);
    public static readonly FontFace WenQuanYiMono = new($"{WenQuanYiFolder}/wqy-microhei.ttc", 1);

    /// <summary>A line of the kind the HUD shows.</summary>
    public const string Sample = "任务完成：击杀所有敌人…";

    /// <summary>A codepoint no font has (the last private-use one).</summary>
    public static readonly string NoFontHas = char.ConvertFromUtf32(0x10FFFD);

    public static FontFace? Named(string? name) => name switch
    {
        null => null,
        "DejaVu" => DejaVu,
        "Droid" => Droid,
        "WenQuanYi" => WenQuanYi,
        "WenQuanYiMono" => WenQuanYiMono,
        _ => throw new ArgumentException(name),
    };
}
