/*
 * Builds a level's worth of data assets, hands them to one DataAssetJSONSerializer and reports the
 * time and bytes of saving and loading them. Level makes and links the assets, Run defines the
 * passes, and Report measures each pass through Measure. The passes share the same assets and data
 * directory and depend on their order: each save leaves the state that the next pass starts from.
 */
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>
/// Saving every saved asset of a large level, as each pause and resume does: the purse, 40 plots and
/// nine tool, employee and hole assets; with every asset changed since the last save, with one (a
/// pause after play), and with none. Also loading them, as the serializer's creation does.
/// </summary>
public sealed class SaveAllAssetsBenchmark : IBenchmark
{
    private const int Plots = 40;
    private const int Tools = 9;

    public string Name => "save-all-assets";

    public void Run(TextWriter output)
    {
        var directory = Path.Combine(Path.GetTempPath(), "tundrel-bench", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture(); // first-run warnings are expected and not measured
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = directory, Headless = true });
        try
        {
            var datas = Level();
            var serializer = new SceneObject("Saves").AddComponent<DataAssetJSONSerializer>();
            serializer.datas = datas;
            var count = datas.Length;
            var gold = Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!.GetCurrency(CurrencyType.GOLD);
            var plots = datas.OfType<BenchPlotData>().ToArray();
            var tools = datas.OfType<BenchToolData>().ToArray();

            // Touches each of the 50 assets once: the purse, 40 plots and nine tools.
            void ChangeAll()
            {
                gold.Add(1);
                foreach (var plot in plots)
                {
                    plot.currency.Remove(1);
                }

                foreach (var tool in tools)
                {
                    tool.level++;
                }
            }

            output.WriteLine($"assets: {count}");
            // The change is made inside the pass, because a repeated save would otherwise have
            // nothing new to write; its small cost is therefore part of the figures.
            Report(output, "save, every asset changed", count, () =>
            {
                ChangeAll();
                serializer.Save();
            });
            Report(output, "save, one asset changed", count, () =>
            {
                gold.Add(1);
                serializer.Save();
            });
            // Must follow a pass that ends with a save, so that no change is left outstanding.
            Report(output, "save, nothing changed", count, serializer.Save);
            // Reads back what the passes above saved, so it cannot come first.
            Report(output, "load", count, serializer.Load);
            var fileBytes = Directory.GetFiles(Path.Combine(directory, "SO_Data"), "*.json").Sum(f => new FileInfo(f).Length);
            output.WriteLine($"files: {fileBytes} bytes in all");
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static JSONSerializableDataAsset[] Level()
    {
        EconomyContent.Register();
        var plots = new BenchPlotData[Plots];
        for (var i = 0; i < Plots; i++)
        {
            plots[i] = new BenchPlotData { Name = $"Land {i}", isReachable = i < 3 };
            Assets.Register(plots[i].Name, plots[i]);
        }

        // Needs a second loop because links point forward to plots that must already exist. The
        // indices wrap: plot 39 leads to plots 0 and 6.
        for (var i = 0; i < Plots; i++)
        {
            plots[i].reachable = [plots[(i + 1) % Plots], plots[(i + 7) % Plots]];
        }

        // This query is lazy and creates its objects when enumerated; the spread below does that
        // once, and a second enumeration would make different tools.
        var tools = Enumerable.Range(0, Tools).Select(i => new BenchToolData { Name = $"Tool {i}" });
        return [Assets.Load<CurrencyData>(EconomyContent.CurrencyDataName)!, .. plots, .. tools];
    }

    private static void Report(TextWriter output, string what, int assets, Action pass)
    {
        const int times = 200;
        // Time and bytes come from separate runs, each with its own warm-up, so a pass executes
        // far more than 200 times and must be repeatable.
        var elapsed = Measure.Times(pass, times);
        var bytes = Measure.BytesAllocated(pass, times) / (double)times;
        var median = Measure.Percentile(elapsed, 50);
        var p99 = Measure.Percentile(elapsed, 99);
        // Divides by all assets, even when one or none changed: a median of 2 ms over 50 assets
        // prints as 40 us each.
        output.WriteLine($"{what}: median {median:F3} ms, p99 {p99:F3} ms for all; " +
                         $"{median * 1000 / assets:F1} us and {bytes / assets:F0} bytes allocated per asset");
    }
}
