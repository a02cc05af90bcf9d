namespace Kestrovan.Engine.Tests.Animation;

/// <summary>
/// The animation tests log warnings on purpose (unknown states, missing bones). The log is
/// global, so they run on their own, after the parallel tests, and never write into another
/// test's listener while it reads its lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoggingCollection
{
    public const string Name = "Animation (logs warnings)";
}
