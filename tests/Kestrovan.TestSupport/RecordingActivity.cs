using Kestrovan.Engine.Platform;

namespace Kestrovan.TestSupport;

/// <summary>A host activity that notes every call as "Method(arg,...)"; methods named in <c>Failing</c> fail as a missing method would.</summary>
public sealed class RecordingActivity : IHostActivity
{
    public List<string> Calls { get; } = new();
    public HashSet<string> Failing { get; init; } = new();

    public void Call(string method, IReadOnlyList<string> arguments)
    {
        if (Failing.Contains(method)) throw new HostCallException($"The host activity has no method '{method}'.");
        Calls.Add($"{method}({string.Join(",", arguments)})");
    }
}
