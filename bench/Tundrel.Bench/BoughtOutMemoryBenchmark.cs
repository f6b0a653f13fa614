using System.Globalization;
using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// The process's memory while the fisherman walks round a bought-out Level 1 for two game minutes,
/// sweeping trails over field after field as the plots reload behind him: the peak resident set, where
/// it lies at that moment (mapped files, the C heap, other anonymous memory), the managed heap and the
/// texture storage the device holds.
/// </summary>
public sealed class BoughtOutMemoryBenchmark : IBenchmark
{
    private const int Frames = 7200;
    private const int SampleEvery = 30;

    public string Name => "level1-bought-memory";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(BoughtOutLevelOne.Load);
        output.WriteLine($"bought-out Level 1, quality {window.Quality}, {Frames} frames of walking and sweeping");
        var (peak, peakAt, peakTextures, textures) = (0L, 0, 0L, 0L);
        var atPeak = "";
        for (var frame = 0; frame < Frames; frame++)
        {
            BoughtOutLevelOne.Walk(frame);
            window.GameFrame();
            if (frame % SampleEvery != 0)
            {
                continue;
            }

            textures = window.Device.TextureBytes;
            peakTextures = Math.Max(peakTextures, textures);
            var rss = Kilobytes("/proc/self/status", "VmRSS:");
            if (rss > peak)
            {
                (peak, peakAt) = (rss, frame);
                atPeak = Rollup();
            }
        }

        var gc = GC.GetGCMemoryInfo();
        output.WriteLine($"  peak resident {peak / 1024.0:F1} MB at frame {peakAt} ({atPeak}); high-water mark {Kilobytes("/proc/self/status", "VmHWM:") / 1024.0:F1} MB");
        output.WriteLine($"  device textures {textures / 1048576.0:F1} MB at the end, {peakTextures / 1048576.0:F1} MB at most");
        output.WriteLine($"  managed heap {gc.HeapSizeBytes / 1048576.0:F1} MB, committed {gc.TotalCommittedBytes / 1048576.0:F1} MB");
    }

    // Where the resident pages lie: mapped files, anonymous memory, and of that the C heap.
    private static string Rollup()
    {
        var heap = 0L;
        var inHeap = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                inHeap = line.EndsWith("[heap]", StringComparison.Ordinal);
            }
            else if (inHeap && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                heap += Value(line);
            }
        }

        var (file, anon) = (Kilobytes("/proc/self/status", "RssFile:"), Kilobytes("/proc/self/status", "RssAnon:"));
        return $"files {file / 1024.0:F1} MB, anonymous {anon / 1024.0:F1} MB of which C heap {heap / 1024.0:F1} MB";
    }

    private static long Kilobytes(string path, string key) =>
        File.ReadLines(path).Where(l => l.StartsWith(key, StringComparison.Ordinal)).Select(Value).FirstOrDefault();

    private static long Value(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
