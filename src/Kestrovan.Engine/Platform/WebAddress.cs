namespace Kestrovan.Engine.Platform;

/// <summary>
/// Decides whether a text may be handed to the system's browser: an absolute http or https
/// address with a host, written only in plain address characters, so nothing in it can be
/// read as a command, an option or a local file.
/// </summary>
public static class WebAddress
{
    // Letters and digits plus these: enough for hosts, paths, queries and percent escapes.
    private const string Allowed = "-._~:/?#@&+,=%";

    /// <summary>Null when the address may be opened, otherwise why it may not.</summary>
    public static string? Refusal(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "the address is empty";
        foreach (char c in address)
        {
            if (char.IsAsciiLetterOrDigit(c) || Allowed.Contains(c)) continue;
            return char.IsControl(c) || char.IsWhiteSpace(c)
                ? "it holds a space or a control character"
                : $"it holds the character '{c}' (escape it with %)";
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return "it is not an absolute web address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return $"only http and https addresses are opened, not {uri.Scheme}:";
        if (uri.Host.Length == 0) return "it names no host";
        return null;
    }
}
