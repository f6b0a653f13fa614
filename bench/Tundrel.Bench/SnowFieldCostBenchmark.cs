using Tundrel.Engine;
using VantorGames.Painting;

namespace Tundrel.Bench;

/// <summary>
/// What a bought-out Level 1's 25 snow fields cost in a frame, drawn each way in turn, frame by frame:
/// not at all, still (lifted snow), as flat squares of ice, and all reading their masks as a part-swept
/// field does. The fisherman stands, so nothing is painted.
/// </summary>
public sealed class SnowFieldCostBenchmark : IBenchmark
{
    private const int Frames = 200;

    public string Name => "snow-field-cost";

    public void Run(TextWriter output)
    {
        using var log = Log.Capture(); // first-run warnings are expected
        using var window = new BenchWindow(BoughtOutLevelOne.Load);
        var fields = Scenes.ActiveScene.Roots.First(r => r.Name == "Plots").GetComponentsInChildren<Paintable>();
        var stills = fields.Select(f => f.SceneObject.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!).ToList();
        var lifted = stills.Select(s => s.Mesh).ToList();
        var flat = Tundrel.Engine.Mesh.Plane(fields[0].getRenderer!.Mesh!.BoundsMax.X * 2f, fields[0].getRenderer!.Mesh!.BoundsMax.X * 2f);
        void Show(bool live, bool still, bool asFlat)
        {
            for (var i = 0; i < fields.Count; i++)
            {
                fields[i].getRenderer!.Visible = live;
                stills[i].Visible = still;
                stills[i].Mesh = asFlat ? flat : lifted[i];
            }
        }

        (string Name, Action Set)[] ways =
        [
            ("not drawn", () => Show(false, false, false)),
            ("still, lifted snow", () => Show(false, true, false)),
            ("still, flat squares", () => Show(false, true, true)),
            ("reading their masks", () => Show(true, false, false)),

        ];
        var times = ways.Select(_ => new double[Frames]).ToArray();
        for (var i = -60; i < Frames; i++)
        {
            for (var w = 0; w < ways.Length; w++)
            {
                ways[w].Set();
                var ms = Measure.Time(window.EngineFrame);
                if (i >= 0)
                {
                    times[w][i] = ms;
                }
            }
        }

        output.WriteLine($"quality {window.Quality}, {fields.Count} fields; scene pass median (p99):");
        for (var w = 0; w < ways.Length; w++)
        {
            output.WriteLine($"  {ways[w].Name,-20} {Measure.Percentile(times[w], 50),7:F2} ms ({Measure.Percentile(times[w], 99):F2})");
        }
    }
}
