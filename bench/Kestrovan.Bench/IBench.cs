namespace Kestrovan.Bench;

/// <summary>One measured figure of a benchmark.</summary>
public readonly record struct BenchRow(string Bench, string Metric, double Value, string Unit);

/// <summary>A benchmark the runner finds by reflection and runs in one process.</summary>
public interface IBench
{
    /// <summary>Short name used to pick it on the command line.</summary>
    string Name { get; }

    IEnumerable<BenchRow> Run();
}
