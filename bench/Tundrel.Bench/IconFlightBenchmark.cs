using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Bench;

/// <summary>
/// 10,000 of the game's fish icons (four shapes each) flying by tween from all over the screen to
/// a counter at the top left, over the demo scene: a whole frame, against the 16.7 ms of 60 fps.
/// Run under a virtual screen; it saves the frame as a PNG in the temp directory.
/// </summary>
public sealed class IconFlightBenchmark : IBenchmark
{
    private const int Count = 10_000;
    private const int Frames = 200;
    private const double Budget = 1000.0 / 60.0;

    public string Name => "icon-flight";

    public void Run(TextWriter output)
    {
        using var window = new BenchWindow(Load);
        Measure.WarmUp(window.GameFrame, 30);
        var frame = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            frame[i] = Measure.Time(window.GameFrame);
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tundrel-{Name}.png");
        window.SaveFrame(shot);
        var median = Measure.Percentile(frame, 50);
        var p99 = Measure.Percentile(frame, 99);
        output.WriteLine($"{Count:N0} icons in flight; frame saved to {shot}");
        output.WriteLine($"frame: median {median:0.000} ms, p99 {p99:0.000} ms ({(p99 <= Budget ? "within" : "OVER")} the 60 fps budget of {Budget:0.0} ms)");
    }

    private static Camera Load()
    {
        var camera = DemoScene.Load();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var random = new Random(4);
        var counter = new Vector2(120f, 80f);
        for (var i = 0; i < Count; i++)
        {
            var icon = CurrencyIcons.Fish(canvas.Transform, 48f, CurrencyType.FISH_0);
            icon.SetAnchor(Vector2.Zero);
            var from = new Vector2(random.NextSingle() * 1920f, random.NextSingle() * 1080f);
            icon.AnchoredPosition = from;
            icon.TweenAnchoredPosition(counter, 0.6f + random.NextSingle()).SetEase(Ease.InQuad).SetLoops(-1);
        }

        return camera;
    }
}
