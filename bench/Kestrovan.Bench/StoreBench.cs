using System.Diagnostics;
using Kestrovan.Engine.Storage;

namespace Kestrovan.Bench;

/// <summary>
/// Saved store: write-through latency to a file in a temp folder, back to back (the log folded in on
/// this thread now and then, as the checkpoint thread cannot keep up) and paced as
/// the game writes; in-memory read latency, checkpoint and open times.
/// </summary>
public sealed class StoreBench : IBench
{
    private const int Writes = 20_000;
    private const int PacedWrites = 300;
    private const int Keys = 500;
    private const int ReadBatches = 2_000;
    private const int ReadsPerBatch = 1_000;

    public string Name => "store";

    public IEnumerable<BenchRow> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"kestrovan-bench-store-{Environment.ProcessId}");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var keys = Enumerable.Range(0, Keys).Select(i => "Temp_percentage =" + i).ToArray();
        var rows = new List<BenchRow>();
        try
        {
            using (var store = SavedStore.Open(folder))
            {
                for (int i = 0; i < Keys; i++) store.SetInt(keys[i], i); // warm-up, every key present
                store.Checkpoint();

                var writes = new double[Writes];
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < Writes; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    store.SetInt(keys[i % Keys], i);
                    writes[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                }
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                rows.Add(new("store", "write median", Stats.Median(writes), "us"));
                rows.Add(new("store", "write p99", Stats.Percentile(writes, 0.99), "us"));
                rows.Add(new("store", "write max", writes.Max(), "us"));

                // As the game writes: at most a commit a frame (here every 16 ms), the log folded in
                // on the checkpoint thread between them, not back to back as above.
                var paced = new double[PacedWrites];
                for (int i = 0; i < PacedWrites; i++)
                {
                    Thread.Sleep(16);
                    long start = Stopwatch.GetTimestamp();
                    store.SetInt(keys[i % Keys], i);
                    paced[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                }
                rows.Add(new("store", "paced write median", Stats.Median(paced), "us"));
                rows.Add(new("store", "paced write p99", Stats.Percentile(paced, 0.99), "us"));
                rows.Add(new("store", "allocated per write", (double)allocated / Writes, "bytes"));

                var reads = new double[ReadBatches];
                long sink = 0;
                for (int b = 0; b < ReadBatches; b++) sink += ReadBatch(store, keys, b); // warm-up
                for (int b = 0; b < ReadBatches; b++)
                {
                    long start = Stopwatch.GetTimestamp();
                    sink += ReadBatch(store, keys, b);
                    reads[b] = Stopwatch.GetElapsedTime(start).TotalNanoseconds / ReadsPerBatch;
                }
                rows.Add(new("store", "read median", Stats.Median(reads), "ns"));
                GC.KeepAlive(sink);

                long checkpoint = Stopwatch.GetTimestamp();
                store.Checkpoint();
                rows.Add(new("store", $"checkpoint after {Writes} writes", Stopwatch.GetElapsedTime(checkpoint).TotalMilliseconds, "ms"));
            }

            long open = Stopwatch.GetTimestamp();
            using (SavedStore.Open(folder))
                rows.Add(new("store", $"open and load {Keys} keys", Stopwatch.GetElapsedTime(open).TotalMilliseconds, "ms"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return rows;
    }

    private static long ReadBatch(SavedStore store, string[] keys, int offset)
    {
        long sum = 0;
        for (int i = 0; i < ReadsPerBatch; i++) sum += store.GetInt(keys[(offset + i) % keys.Length]);
        return sum;
    }
}
