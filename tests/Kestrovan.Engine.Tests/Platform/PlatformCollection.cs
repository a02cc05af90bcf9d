namespace Kestrovan.Engine.Tests.Platform;

/// <summary>
/// The platform tests log a good deal (refusals, dropped messages); they run on their own, after
/// the parallel tests, so tests elsewhere that read every log line are not disturbed.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformCollection
{
    public const string Name = "Platform";
}
