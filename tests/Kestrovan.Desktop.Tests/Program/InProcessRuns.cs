namespace Kestrovan.Desktop.Tests.Program;

/// <summary>Whole runs of the game in the test process share the game's static state, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessRuns
{
    public const string Name = "Runs of the game in this process";
}
