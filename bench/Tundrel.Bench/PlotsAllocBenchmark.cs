using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 with a camera, so that the price labels of the plots for sale follow it, and the fisherman
/// standing on the pay pad of a plot for sale: bytes per tick while his stay reports find no gold to pay with, and
/// while every report pays a portion (whose new price label is a fresh string).
/// </summary>
public sealed class PlotsAllocBenchmark : IBenchmark
{
    private const int Ticks = 50_000;

    public string Name => "plots-alloc";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture(); // first-run warnings are expected
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 14f, -12f);
        eye.Transform.Rotation = MathUtil.LookRotation(-eye.Transform.Position);
        eye.AddComponent<Camera>();

        var fisherman = Scenes.FindFirst<Fisherman>()!;
        fisherman.joystick!.Input = new Vector2(0f, 1f);
        host.Step(72); // onto the pay pad in the middle of the plot in front
        fisherman.joystick.Input = Vector2.Zero;
        var manager = CurrencyManager.Instance!;
        manager.Remove(manager.GetCount(CurrencyType.GOLD), CurrencyType.GOLD);
        var plot = Assets.Load<IceLandBrain>(PlotBrains.NameOf(1, 2, 3))!;
        var runtime = host.Runtime;
        var tick = HeadlessHost.DefaultTickSeconds;

        var broke = Measure.BytesAllocated(() => runtime.Tick(tick), Ticks);
        output.WriteLine($"standing on a plot with no gold, the labels of the plots for sale following the camera: {(double)broke / Ticks:0.###} bytes per tick");
        output.WriteLine("  " + Autosave.Share(Ticks * tick, Ticks, "tick"));

        plot.currency.Add(int.MaxValue / 2);
        manager.Add(int.MaxValue / 2, CurrencyType.GOLD);
        var before = plot.currency.Count;
        var paying = Measure.BytesAllocated(() => runtime.Tick(tick), Ticks);
        var portions = 0;
        plot.OnUpdate += () => portions++;
        runtime.Run(600, tick);
        output.WriteLine($"paying: {(double)paying / Ticks:0.###} bytes per tick, {portions / 600.0 * 60:0.#} portions a second, " +
                         $"{before - plot.currency.Count} gold paid in all");
        output.WriteLine("  " + Autosave.Share(Ticks * tick, Ticks, "tick"));
    }
}
