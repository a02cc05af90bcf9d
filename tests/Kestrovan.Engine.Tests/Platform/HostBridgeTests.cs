/*
 * Checks both directions of the host bridge: text messages coming in for scene objects, and calls
 * going out to the host's current activity. For the incoming half, Scene loads a world with one
 * object carrying an Inbox; a test queues messages by object and method name, and running frames
 * on the headless host delivers them. The outgoing half needs no frames: it opens the player
 * class, reads currentActivity from it and calls through that handle. Both kinds of handle count
 * in OpenHandles until they are disposed.
 */
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Platform;
using Kestrovan.Engine.Scenes;

namespace Kestrovan.Engine.Tests.Platform;

/// <summary>Receives host messages and notes their text and the thread they came on.</summary>
public sealed class Inbox : Component
{
    public List<string> Texts { get; } = new();
    public List<int> Threads { get; } = new();
    /// <summary>
    /// Runs inside delivery, after the text has been noted, so a handler that sends again does so
    /// while the bridge is still handing out messages.
    /// </summary>
    public Action<Inbox, string>? OnReceive { get; init; }

    public void Receive(string text)
    {
        Texts.Add(text);
        Threads.Add(Environment.CurrentManagedThreadId);
        OnReceive?.Invoke(this, text);
    }

    /// <summary>
    /// The exception carries the text, so a test can find "cannot take 'x'" in the log and know
    /// that this very failure was reported.
    /// </summary>
    public void Explode(string text) => throw new InvalidOperationException($"cannot take '{text}'");
}

[Collection(PlatformCollection.Name)]
public class HostBridgeTests
{
    /// <summary>
    /// The Inbox exists only once Load has run the scene builder, so it is looked up after that.
    /// The caller owns the returned host and disposes it.
    /// </summary>
    private static (HeadlessHost Host, HostBridge Bridge, Inbox Inbox) Scene(string objectName, Action<Inbox, string>? onReceive = null)
    {
        var host = new HeadlessHost(new SceneCatalog().Add(0, "t", w => w.Create(objectName).Add(new Inbox { OnReceive = onReceive })));
        host.Load("t");
        return (host, HostBridge.Of(host.World), host.World.FindComponent<Inbox>()!);
    }

    [Fact]
    public void Messages_wait_for_the_frame_and_arrive_in_order_on_the_main_thread()
    {
        var (host, bridge, inbox) = Scene("receiver");
        using var _ = host;
        var sender = new Thread(() =>
        {
            bridge.SendMessage("receiver", "Receive", "first");
            bridge.SendMessage("receiver", "Receive", "second");
        });
        sender.Start();
        // Joining ensures both messages are sent before the check below, so an empty inbox there
        // means they are queued, not merely late.
        sender.Join();
        Assert.Empty(inbox.Texts);

        host.Frames(1);
        Assert.Equal(["first", "second"], inbox.Texts);
        Assert.All(inbox.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    [Fact]
    public void A_message_sent_while_messages_are_delivered_waits_for_the_next_frame()
    {
        // The handler has to be passed in before the bridge exists, so it captures this variable,
        // which is filled before the first frame can run the handler.
        HostBridge? bridgeRef = null;
        var (host, bridge, inbox) = Scene("echo", (_, text) =>
        {
            if (text == "ping") bridgeRef!.SendMessage("echo", "Receive", "pong");
        });
        using var _ = host;
        bridgeRef = bridge;

        bridge.SendMessage("echo", "Receive", "ping");
        // Delivering "ping" queues "pong". A bridge that emptied its queue until nothing was left
        // would deliver both in this frame.
        host.Frames(1);
        Assert.Equal(["ping"], inbox.Texts);
        host.Frames(1);
        Assert.Equal(["ping", "pong"], inbox.Texts);
    }

    [ExpectsLoggedErrors]
    [Theory]
    [InlineData("nobody-here", "Receive", LogLevel.Warning, "no active object")]
    [InlineData("bridge-target", "NoSuchMethod", LogLevel.Warning, "nothing on the object has that method")]
    [InlineData("bridge-target", "Explode", LogLevel.Error, "cannot take 'x'")]
    public void Undeliverable_or_failing_messages_are_logged_and_the_next_ones_still_arrive(
        string objectName, string method, LogLevel level, string reason)
    {
        var (host, bridge, inbox) = Scene("bridge-target");
        using var _ = host;
        // The text names only the first message, for example Explode("x") to 'bridge-target', so
        // the later "after" message cannot add to the count.
        using var log = new LogCapture($"{method}(\"x\") to '{objectName}'");

        bridge.SendMessage(objectName, method, "x");
        bridge.SendMessage("bridge-target", "Receive", "after");
        // The second frame would expose a retry, which would log the same failure again and break
        // the single-line check.
        host.Frames(2);

        var line = Assert.Single(log.Lines);
        Assert.Equal(level, line.Level);
        Assert.Contains(reason, line.Text);
        Assert.Equal(["after"], inbox.Texts);
        // The exception thrown by Explode ends in the log and does not count as a failure of the
        // host.
        Assert.Empty(host.Failures);
    }

    [Fact]
    public void Messages_reach_only_active_objects()
    {
        var (host, bridge, inbox) = Scene("sleeper");
        using var _ = host;
        inbox.Object.SetActive(false);

        bridge.SendMessage("sleeper", "Receive", "lost");
        host.Frames(1);
        // Waking the object and running another frame shows that the message was dropped at
        // delivery, not kept until the object became active.
        inbox.Object.SetActive(true);
        host.Frames(1);

        Assert.Empty(inbox.Texts);
    }

    [Fact]
    public void Calls_go_to_the_current_activity_with_their_text_arguments()
    {
        var activity = new RecordingActivity();
        var bridge = new HostBridge(new World()) { Activity = activity };

        using (var player = bridge.OpenPlayerClass())
        using (var current = player.GetStatic("currentActivity"))
        {
            current.Call("GameVideo1", "1");
            current.Call("KeFu");
        }

        Assert.Equal(["GameVideo1(1)", "KeFu()"], activity.Calls);
        // Leaving the using blocks released both the activity handle and the player handle.
        Assert.Equal(0, bridge.OpenHandles);
    }

    [Fact]
    public void Handles_count_until_released_and_refuse_use_afterwards()
    {
        var bridge = new HostBridge(new World()) { Activity = new RecordingActivity() };
        var player = bridge.OpenPlayerClass();
        var current = player.GetStatic("currentActivity");
        Assert.Equal(2, bridge.OpenHandles);

        current.Dispose();
        // A second Dispose must not count again: two handles less three releases would leave -1
        // instead of 0.
        current.Dispose();
        player.Dispose();

        Assert.Equal(0, bridge.OpenHandles);
        Assert.Throws<ObjectDisposedException>(() => current.Call("KeFu"));
        Assert.Throws<ObjectDisposedException>(() => player.GetStatic("currentActivity"));
    }

    [Fact]
    public void The_player_class_has_no_other_static_field()
    {
        var bridge = new HostBridge(new World());
        using var player = bridge.OpenPlayerClass();

        var e = Assert.Throws<HostCallException>(() => player.GetStatic("currentView"));
        Assert.Contains("currentView", e.Message);
        // The refused lookup opened no handle; the one still counted is the player class itself.
        Assert.Equal(1, bridge.OpenHandles);
    }

    [Fact]
    public void Without_an_activity_calls_go_nowhere_and_say_so()
    {
        var bridge = new HostBridge(new World());
        using var log = new LogCapture("GoesNowhere(a, b)");
        using var player = bridge.OpenPlayerClass();
        // The lookup gives a usable handle even with no activity set; only the call made through
        // it has nowhere to go.
        using var current = player.GetStatic("currentActivity");

        current.Call("GoesNowhere", "a", "b");

        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_failing_call_reaches_the_caller()
    {
        var bridge = new HostBridge(new World()) { Activity = new RecordingActivity { Failing = { "Missing" } } };
        using var player = bridge.OpenPlayerClass();
        using var current = player.GetStatic("currentActivity");

        // Unlike a failing incoming message, which is logged, the activity's exception passes
        // through the bridge to the code that made the call.
        Assert.Throws<HostCallException>(() => current.Call("Missing"));
    }
}
