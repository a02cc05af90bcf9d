using Kestrovan.Engine;

namespace Kestrovan.TestSupport;

/// <summary>
/// What belongs to the test running in this flow of control (its code and the tasks and threads
/// it starts): the log lines it writes and the temp folders it makes. Tests running beside it
/// on other threads have scopes of their own.
/// </summary>
public sealed class TestScope
{
    private static readonly AsyncLocal<TestScope?> current = new();
    private readonly List<TempFolder> folders = new();
    private readonly LogCapture log;
    private bool begun;

    private TestScope(string name)
    {
        Name = name;
        current.Value = this;
        log = new LogCapture();
    }

    /// <summary>
    /// The scope of the running test. Before the test has begun (in its class's constructor) a
    /// scope is made for this flow, and the test takes it over when it begins.
    /// </summary>
    public static TestScope Current => current.Value ?? new TestScope("(not begun)");

    internal static TestScope? Running => current.Value;

    public string Name { get; private set; }

    /// <summary>The Error-level lines this test has logged so far.</summary>
    public IReadOnlyList<string> Errors => log.Errors;

    /// <summary>
    /// Starts the scope of a test: the one its constructor made, or a fresh one. A scope another
    /// test has begun is never shared.
    /// </summary>
    public static TestScope Begin(string name)
    {
        var scope = current.Value is { begun: false } made ? made : new TestScope(name);
        scope.Name = name;
        scope.begun = true;
        return scope;
    }

    internal void Keep(TempFolder folder)
    {
        lock (folders) folders.Add(folder);
    }

    /// <summary>Removes the test's temp folders and stops collecting its lines.</summary>
    public void End()
    {
        TempFolder[] made;
        lock (folders)
        {
            made = folders.ToArray();
            folders.Clear();
        }
        foreach (var folder in made) folder.Dispose();
        log.Dispose();
    }
}
