using System.Diagnostics;
using System.Net.NetworkInformation;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Platform;

/// <summary>What the game runs on.</summary>
public enum PlatformKind { Desktop, Android }

/// <summary>How the device reaches the internet, if at all.</summary>
public enum Reachability { None, MobileData, LocalNetwork }

/// <summary>
/// The app's view of its platform: its kind, internet reachability, opening web addresses,
/// quitting, the quality level and the back key (Escape on the desktop). The input layer sets
/// <see cref="BackPressed"/> before the frame's callbacks; it is cleared after them.
/// </summary>
public sealed class AppInfo : IWorldSystem
{
    public const int HighestQuality = 5;

    /// <summary>The level until the game sets one: the high level, everything drawn in full.</summary>
    public const int DefaultQuality = 4;

    private readonly Func<Reachability> reachability;
    private readonly Action<string> opener;
    private int quality = DefaultQuality;

    /// <param name="reachability">Reports reachability; the default asks the network interfaces.</param>
    /// <param name="opener">Opens a checked address; the default starts the system's browser.</param>
    public AppInfo(PlatformKind kind = PlatformKind.Desktop, Func<Reachability>? reachability = null, Action<string>? opener = null)
    {
        Kind = kind;
        this.reachability = reachability ?? ProbeNetwork;
        this.opener = opener ?? StartBrowser;
    }

    public PlatformKind Kind { get; }

    /// <summary>Whether the back key went down this frame (Escape on the desktop).</summary>
    public bool BackPressed { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, when quitting is first asked for.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the quality level changes, with the new level.</summary>
    public event Action<int>? QualityChanged;

    /// <summary>The app's platform services on this world (made with defaults the first time).</summary>
    public static AppInfo Of(World world) => PlatformServices.GetOrAdd(world, () => new AppInfo());

    public Reachability InternetReachability
    {
        get
        {
            try { return reachability(); }
            catch (Exception e)
            {
                Log.Warning($"Internet reachability could not be read ({e.Message}); taken as not reachable.");
                return Reachability.None;
            }
        }
    }

    /// <summary>Graphics quality, 0 (lowest) to <see cref="HighestQuality"/>; other values are clamped.</summary>
    public int QualityLevel
    {
        get => quality;
        set
        {
            int level = Math.Clamp(value, 0, HighestQuality);
            if (level != value) Log.Warning($"Quality level {value} is out of range; {level} is used.");
            if (level == quality) return;
            quality = level;
            QualityChanged?.Invoke(level);
        }
    }

    /// <summary>
    /// Opens an http or https address in the system's browser. Anything else is refused with a
    /// logged reason; a browser that cannot be started is logged too. Never throws.
    /// </summary>
    public bool OpenAddress(string? address)
    {
        if (WebAddress.Refusal(address) is { } why)
        {
            Log.Error($"Refused to open '{address}': {why}.");
            return false;
        }
        try
        {
            opener(address!);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Could not open '{address}': {e.Message}");
            return false;
        }
    }

    /// <summary>Puts a text on the system's clipboard (set by a host that has one; headless runs have none).</summary>
    public Action<string>? Clipboard { get; set; }

    /// <summary>Copies the text to the clipboard; false (logged) when there is none or it fails. Never throws.</summary>
    public bool CopyToClipboard(string text)
    {
        if (Clipboard is not { } clipboard)
        {
            Log.Info("There is no clipboard here; nothing was copied.");
            return false;
        }
        try
        {
            clipboard(text);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not copy to the clipboard: {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the app to end after the current frame.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested.");
        Quitting?.Invoke();
    }

    public FramePhase Phase => FramePhase.Input;

    void IWorldSystem.AfterFrame() => BackPressed = false;

    /// <summary>How the browser is started: the address is one argument of the opener, no shell in between.</summary>
    public static ProcessStartInfo BrowserStartInfo(string address)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static void StartBrowser(string address)
    {
        using var process = Process.Start(BrowserStartInfo(address));
    }

    private static Reachability ProbeNetwork()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up) continue;
            if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
            if (nic.GetIPProperties().GatewayAddresses.Count > 0) return Reachability.LocalNetwork;
        }
        return Reachability.None;
    }
}
