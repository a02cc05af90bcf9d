using Kestrovan.Engine.Platform;

namespace Kestrovan.Engine.Tests.Platform;

/// <summary>A host activity that notes every call; methods named in <c>Failing</c> fail as a missing method would.</summary>
internal sealed class RecordingActivity : IHostActivity
{
    public List<string> Calls { get; } = new();
    public HashSet<string> Failing { get; init; } = new();

    public void Call(string method, IReadOnlyList<string> arguments)
    {
        if (Failing.Contains(method)) throw new HostCallException($"no method '{method}'");
        Calls.Add($"{method}({string.Join(",", arguments)})");
    }
}
