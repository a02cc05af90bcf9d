/*
 * Finds the concrete IBench types in this assembly, runs the chosen ones in name order and prints
 * their rows as one table at the end; with no names given, all run.
 */
using System.Reflection;
using Kestrovan.Bench;

// Runs every benchmark (or those named on the command line) and prints one table.
var wanted = args.Where(a => !a.StartsWith("--")).ToHashSet(StringComparer.OrdinalIgnoreCase);
// Instances are made before the filter, because Name lives on the instance, so each benchmark
// needs a public parameterless constructor and should do its costly work in Run.
var benches = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBench)Activator.CreateInstance(t)!)
    .Where(b => wanted.Count == 0 || wanted.Contains(b.Name))
    .OrderBy(b => b.Name)
    .ToList();

var rows = new List<BenchRow>();
foreach (var bench in benches)
{
    // Progress goes to stderr, leaving only the table on stdout.
    Console.Error.WriteLine($"running {bench.Name} ...");
    rows.AddRange(bench.Run());
}

Console.WriteLine($"{"bench",-22} {"metric",-34} {"value",14} unit");
Console.WriteLine(new string('-', 80));
foreach (var row in rows)
    Console.WriteLine($"{row.Bench,-22} {row.Metric,-34} {row.Value,14:0.###} {row.Unit}");
