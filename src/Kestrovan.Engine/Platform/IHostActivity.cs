namespace Kestrovan.Engine.Platform;

/// <summary>
/// The host activity the game runs in: its methods are called by name with text arguments and
/// return nothing. It answers by sending messages to scene objects through the <see cref="HostBridge"/>.
/// </summary>
public interface IHostActivity
{
    /// <summary>
    /// Runs the method. Throws <see cref="HostCallException"/> when the activity has no method of
    /// that name taking that many arguments, as a failing call on a real activity does.
    /// </summary>
    void Call(string method, IReadOnlyList<string> arguments);
}

/// <summary>A call on the host activity failed (no such method, wrong arguments, a closed handle).</summary>
public sealed class HostCallException(string message) : Exception(message);
