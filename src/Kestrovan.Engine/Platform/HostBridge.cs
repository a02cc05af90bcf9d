using System.Collections.Concurrent;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Platform;

/// <summary>A message from the host activity: a scene object's name, its method, one text argument.</summary>
public readonly record struct HostMessage(string ObjectName, string Method, string Text)
{
    public override string ToString() => $"{Method}(\"{Text}\") to '{ObjectName}'";
}

/// <summary>
/// The game's side of the host bridge. Calls go out through handles of the player class and its
/// current activity. Messages from the activity may be sent from any thread; they are queued and
/// delivered on the main thread at the start of the next frame, to the components of the named
/// active object that have the method. A message that cannot be delivered, or whose method
/// throws, is logged and the frame goes on.
/// </summary>
public sealed class HostBridge(World world) : IWorldSystem
{
    private readonly ConcurrentQueue<HostMessage> inbox = new();
    private int openHandles;

    /// <summary>The activity behind "currentActivity"; none where the game has no host.</summary>
    public IHostActivity? Activity { get; set; }

    /// <summary>Handles taken and not yet released.</summary>
    public int OpenHandles => Volatile.Read(ref openHandles);

    /// <summary>The world's bridge (one with no activity, the first time, if none was installed).</summary>
    public static HostBridge Of(World world) => PlatformServices.GetOrAdd(world, () => new HostBridge(world));

    /// <summary>A new handle of the engine's player class.</summary>
    public HostClass OpenPlayerClass() => new(this);

    /// <summary>Queues a message for the named object's method; safe from any thread.</summary>
    public void SendMessage(string objectName, string method, string text) =>
        inbox.Enqueue(new HostMessage(objectName, method, text));

    /// <summary>Messages waiting for the next frame.</summary>
    public int Pending => inbox.Count;

    public FramePhase Phase => FramePhase.Host;

    void IWorldSystem.BeforeFrame()
    {
        // Messages sent while these are delivered wait for the next frame.
        for (int count = inbox.Count; count > 0 && inbox.TryDequeue(out var message); count--)
            Deliver(message);
    }

    private void Deliver(HostMessage message)
    {
        var target = world.Find(message.ObjectName);
        if (target is null)
        {
            Log.Warning($"Host message {message} dropped: no active object has that name.");
            return;
        }
        try
        {
            if (Operations.Send(target, message.Method, message.Text) == 0)
                Log.Warning($"Host message {message} dropped: nothing on the object has that method.");
        }
        catch (Exception e)
        {
            Log.Error($"Host message {message} refused: {e.Message}");
        }
    }

    internal void HandleOpened() => Interlocked.Increment(ref openHandles);

    internal void HandleReleased() => Interlocked.Decrement(ref openHandles);
}
