using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 headless in play, one tick per physics step: bytes per step while the guide reads the
/// lake every frame and points, against the same lake with the guide over. Target: 0, as without it.
/// The half-minute autosave is switched off: it is a save, not a step.
/// </summary>
public sealed class GuideAllocBenchmark : IBenchmark
{
    private const int Steps = 20_000;

    public string Name => "guide-alloc";

    public void Run(TextWriter output)
    {
        // Through the tool stall, with the gold to hire: it points to the Hire stand, off in a corner.
        var throughTools = (GuidePlan.Bit(GuideStep.Tools) << 1) - 1;
        Case(output, "guide over", GuidePlan.AllSteps);
        Case(output, "sweep your plot (he stands on it)", 0);
        Case(output, "the Hire stand (pointer at the edge)", throughTools);
    }

    private static void Case(TextWriter output, string name, int done)
    {
        using var folder = new BenchFolder();
        Directory.CreateDirectory(folder.Directory);
        File.WriteAllText(Path.Combine(folder.Directory, "settings.json"), $"{{\"{Guide.PREFS}\": {done}}}");
        using var log = Log.Capture();
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        Scenes.FindFirst<DataAssetJSONSerializer>()!.Enabled = false;
        host.Input.SetKey(Key.Enter, true);
        host.Step(1);
        host.Input.SetKey(Key.Enter, false);
        CurrencyManager.Instance!.Add(1000, CurrencyType.GOLD);
        host.Step(60);

        var bytes = Measure.BytesAllocated(() => host.Step(1), Steps);
        var guide = Scenes.FindFirst<Guide>()!;
        output.WriteLine($"{name}: {(double)bytes / Steps:0.###} bytes per physics step over {Steps} steps " +
                         $"(shows \"{guide.Target?.Caption}\", marker {guide.marker?.Shown}, pointer {guide.pointer?.Shown}; target 0)");
    }
}
