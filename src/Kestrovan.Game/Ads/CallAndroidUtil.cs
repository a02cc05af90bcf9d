using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Game.Ads;

/// <summary>Makes one call on the current host activity, holding its handles only for that call.</summary>
public sealed class CallAndroidUtil
{
    private static CallAndroidUtil? instance;

    private CallAndroidUtil() { }

    public static CallAndroidUtil GetInstance() => instance ??= new CallAndroidUtil();

    /// <summary>
    /// Calls the activity's method <paramref name="str"/> with <paramref name="args"/>. The
    /// activity handle and then the class handle are released, also when the call fails; the
    /// failure goes on to the caller.
    /// </summary>
    public void CallAndroid(World world, string str, params string[] args)
    {
        using var jc = HostBridge.Of(world).OpenPlayerClass();
        using var jo = jc.GetStatic(HostClass.CurrentActivityField);
        jo.Call(str, args);
    }
}
