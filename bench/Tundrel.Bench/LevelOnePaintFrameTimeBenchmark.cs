using System.Diagnostics;
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// Frame time of Level 1 with 1, 9 and 25 bought plots whose snow fields nobody touches, against the
/// same frames with one field painted every frame, as the mop does, and with the fields not drawn at
/// all. The kinds of frame take turns, so all see the same load; idle fields cost only their draw.
/// </summary>
public sealed class LevelOnePaintFrameTimeBenchmark : IBenchmark
{
    private const int Frames = 300;
    private const double WarmupSeconds = 1.5;

    public string Name => "level1-paint-frame-time";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(LevelOne.Load);
        var plots = Plots();
        var manager = PaintManager.Instance!;
        foreach (var count in new[] { 1, 9, 25 })
        {
            var fields = Buy(plots, count);
            var worked = fields[0];
            var step = 0;
            void Painted()
            {
                var t = step++ * 0.05f;
                manager.paint(worked, worked.Transform.Position + new Vector3(MathF.Sin(t) * 2f, 0f, MathF.Cos(t * 0.7f) * 2f), 0.6f, 0.6f, 1f, Color.White);
                window.GameFrame();
            }

            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < WarmupSeconds)
            {
                window.GameFrame();
                Painted();
            }

            var hidden = new double[Frames];
            var idle = new double[Frames];
            var painted = new double[Frames];
            for (var i = 0; i < Frames; i++)
            {
                Show(fields, false);
                hidden[i] = Time(window.GameFrame);
                Show(fields, true);
                idle[i] = Time(window.GameFrame);
                painted[i] = Time(Painted);
            }

            var (hiddenMs, idleMs, paintedMs) = (Measure.Percentile(hidden, 50), Measure.Percentile(idle, 50), Measure.Percentile(painted, 50));
            output.WriteLine($"{count,2} bought plots, median (p99) frame: snow fields not drawn {hiddenMs:F2} ms ({Measure.Percentile(hidden, 99):F2}), " +
                             $"drawn and idle {idleMs:F2} ms ({Measure.Percentile(idle, 99):F2}), one painted every frame {paintedMs:F2} ms " +
                             $"({Measure.Percentile(painted, 99):F2}); painted/idle {paintedMs / idleMs:F2}x, idle/not drawn {idleMs / hiddenMs:F2}x");
        }
    }

    /// <summary>The plots, the fisherman's own first.</summary>
    private static List<IceLand> Plots()
    {
        var root = Scenes.ActiveScene.Roots.First(r => r.Name == "Plots");
        return root.GetComponentsInChildren<IceLand>(includeInactive: true)
            .OrderBy(p => p.Transform.Position.LengthSquared()).ToList();
    }

    /// <summary>Opens the first plots, as buying them does, and returns their started snow fields.</summary>
    private static List<Paintable> Buy(List<IceLand> plots, int count)
    {
        foreach (var plot in plots.Take(count))
        {
            // "Plot 2_3" keeps its flags in the brain named after lake 1, column 2, row 3.
            var at = plot.Name["Plot ".Length..].Split('_');
            Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, int.Parse(at[0]), int.Parse(at[1])))!.isUnlocked = true;
            plot.Open(true);
        }

        Runtime.Current.Tick(1f / 60f);
        return plots.Take(count).Select(p => p.GetComponentInChildren<Paintable>()!).ToList();
    }

    private static void Show(List<Paintable> fields, bool visible)
    {
        foreach (var field in fields)
        {
            field.getRenderer!.Visible = visible;
        }
    }

    private static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
