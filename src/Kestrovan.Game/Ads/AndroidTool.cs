using System.Globalization;
using Kestrovan.Engine;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Ads;

/// <summary>
/// The one bridge to the host activity for the whole run, on the object "AndroidObj" that
/// outlives scene loads. It asks the activity for videos, the service pages and quitting, and
/// runs the callback registered for a bridge type each time the activity reports that type's
/// video as watched ("AdSuccessCallBack").
/// </summary>
public sealed class AndroidTool : Component
{
    public static AndroidTool? _single;
    public const string objName = "AndroidObj";
    public const string gameVideo1 = "GameVideo1";
    public const string gameVideo2 = "ChaPing";

    public HostClass? jc;
    public HostObject? jo;
    public Dictionary<int, AdCallBack?> actions = NewActions();

    /// <summary>The instance, made first (on its own kept object) when this world has none.</summary>
    public static AndroidTool single(World world)
    {
        if (_single is { IsDestroyed: false } live && live.World == world) return live;
        var obj = world.Create(objName);
        var tool = obj.AddComponent<AndroidTool>();
        tool.SetUp();
        world.KeepAcrossLoads(obj);
        _single = tool;
        return tool;
    }

    protected override void OnWake() => SetUp();

    protected override void OnDestroyed()
    {
        jo?.Dispose();
        jc?.Dispose();
        if (_single == this) _single = null;
    }

    /// <summary>Registers the callback for the type, replacing the one before, and asks for the video.</summary>
    public void CallAdEvent(AndroidToolEnum type, AdCallBack callBack)
    {
        actions[(int)type] = callBack;
        Ad1Func(type);
    }

    public void Ad1Func(AndroidToolEnum i)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "视频广告{0}", i));
        Activity().Call(gameVideo1, ((int)i).ToString(CultureInfo.InvariantCulture));
    }

    public void Ad2Func() => CallActivity("插屏广告", gameVideo2);

    public void KeFu() => CallActivity("Kefu", "KeFu");

    public void MoreGame() => CallActivity("MoreGame", "MoreGame");

    public void Hide() => CallActivity("Hide", "Hide");

    public void QuitGame() => CallActivity("QuitGame", "QuitGame");

    /// <summary>
    /// The activity's report of a watched video: the bridge type's value in decimal. Runs the
    /// type's callback, which stays registered. A text that is not a bridge type, or a type with
    /// no callback, raises an error and changes nothing; a callback whose component has left
    /// with its scene is dropped with a log line.
    /// </summary>
    public void AdSuccessCallBack(string iStr)
    {
        if (!int.TryParse(iStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int k))
            throw new FormatException($"The success message '{iStr}' is not a decimal number.");
        if (!actions.TryGetValue(k, out var callBack))
            throw new KeyNotFoundException($"The success message '{iStr}' names no bridge type.");
        if (callBack is null)
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "此委托没有数据{0}", (AndroidToolEnum)k));
        if (callBack.Target is Component { IsDestroyed: true } gone)
        {
            Log.Warning($"The reward for {(AndroidToolEnum)k} is dropped: its {gone.GetType().Name} left with its scene.");
            return;
        }
        callBack();
    }

    public void RemoveEvent(AndroidToolEnum type, AdCallBack callBack)
    {
        if (actions.TryGetValue((int)type, out var registered))
            actions[(int)type] = (AdCallBack?)Delegate.Remove(registered, callBack);
    }

    private void SetUp()
    {
        if (jc is not null) return;
        jc = HostBridge.Of(World).OpenPlayerClass();
        jo = jc.GetStatic(HostClass.CurrentActivityField);
    }

    private HostObject Activity()
    {
        SetUp();
        return jo!;
    }

    private void CallActivity(string logLine, string method)
    {
        Log.Info(logLine);
        Activity().Call(method);
    }

    private static Dictionary<int, AdCallBack?> NewActions()
    {
        var entries = new Dictionary<int, AdCallBack?>();
        foreach (var type in Enum.GetValues<AndroidToolEnum>()) entries.Add((int)type, null);
        return entries;
    }
}
