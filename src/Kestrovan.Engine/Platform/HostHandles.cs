namespace Kestrovan.Engine.Platform;

/// <summary>
/// A handle of the engine's player class on the host side. Its one static field,
/// "currentActivity", gives a handle of the activity the game runs in. Release it when done.
/// </summary>
public sealed class HostClass : IDisposable
{
    public const string CurrentActivityField = "currentActivity";

    private readonly HostBridge bridge;
    private bool released;

    internal HostClass(HostBridge bridge)
    {
        this.bridge = bridge;
        bridge.HandleOpened();
    }

    /// <summary>Reads a static object field of the class: a new handle the caller releases.</summary>
    public HostObject GetStatic(string field)
    {
        ObjectDisposedException.ThrowIf(released, this);
        if (field != CurrentActivityField)
            throw new HostCallException($"The player class has no static field '{field}'.");
        return new HostObject(bridge, bridge.Activity);
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        bridge.HandleReleased();
    }
}

/// <summary>A handle of a host object (the activity): its methods are called by name with text arguments.</summary>
public sealed class HostObject : IDisposable
{
    private readonly HostBridge bridge;
    private readonly IHostActivity? target;
    private bool released;

    internal HostObject(HostBridge bridge, IHostActivity? target)
    {
        this.bridge = bridge;
        this.target = target;
        bridge.HandleOpened();
    }

    /// <summary>Calls the method; a failure of the host's call goes on to the caller.</summary>
    public void Call(string method, params string[] arguments)
    {
        ObjectDisposedException.ThrowIf(released, this);
        if (target is null)
        {
            Log.Info($"No host activity here: {method}({string.Join(", ", arguments)}) goes nowhere.");
            return;
        }
        target.Call(method, arguments);
    }

    public void Dispose()
    {
        if (released) return;
        released = true;
        bridge.HandleReleased();
    }
}
