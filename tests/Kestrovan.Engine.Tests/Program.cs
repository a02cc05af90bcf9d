using Kestrovan.Engine.Tests.Storage;

namespace Kestrovan.Engine.Tests;

/// <summary>
/// The test assembly's own entry point. The test runner never calls it; tests that need a
/// second process start this assembly with a tool name (see <see cref="StoreWriter"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["store-writer", .. var rest] => StoreWriter.Run(rest, events: false),
        ["store-events", .. var rest] => StoreWriter.Run(rest, events: true),
        _ => 0,
    };
}
