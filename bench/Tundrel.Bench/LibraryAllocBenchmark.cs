using System.Diagnostics;
using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Core.Engine;
using VantorLibrary.VTouch;

namespace Tundrel.Bench;

/// <summary>
/// Bytes allocated per tick by the library's per-frame pieces all at work at once: tick hubs with
/// subscribers, touch commands polling a held pointer through a ray cast, the free camera turning,
/// panning and dollying, and ping-pong scalers and colour lerpers driven every frame.
/// </summary>
public sealed class LibraryAllocBenchmark : IBenchmark
{
    private const int Each = 100;
    private const int Ticks = 20_000;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "library-alloc";

    public void Run(TextWriter output)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("tundrel-bench-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Headless = true });
            var hits = Build(runtime);
            var input = runtime.Input;
            var tick = 0;
            void Frame()
            {
                // A slow circle keeps the mouse axes and the touch positions changing.
                var angle = tick++ * 0.01f;
                input.SetPointerPosition(new Vector2(640f + 40f * MathF.Cos(angle), 360f + 40f * MathF.Sin(angle)));
                runtime.Tick(FrameSeconds);
            }

            var warm = Stopwatch.StartNew();
            while (warm.Elapsed < TimeSpan.FromSeconds(1.5))
            {
                Frame();
            }

            var before = hits.Count;
            var lateBefore = hits.LateRaises;
            var bytes = Measure.BytesAllocated(Frame, Ticks);
            var lateRaises = hits.LateRaises - lateBefore;
            var times = Measure.Times(Frame, 2000);

            output.WriteLine($"bytes per tick ({Each} hubs, {Each} ping-pong scalers, {Each} colour lerpers, touch ray casts, free camera flying): {(double)bytes / Ticks:0.###}");
            output.WriteLine($"tick ms: median {Measure.Percentile(times, 50):0.000}, p99 {Measure.Percentile(times, 99):0.000}");
            output.WriteLine($"touch hold reports with a hit while measuring: {hits.Count - before}, late-frame raises per tick: {(double)lateRaises / (Ticks + 1):0.#}");
        }
        finally
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>The scene; returns the counters that show the ray casts hitting and the hubs raising.</summary>
    private static Counters Build(Runtime runtime)
    {
        // The touch ray casts look through a camera that stays put; the free camera flies an object of its own.
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("Flyer").AddComponent<CameraMovement>();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 40f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(200f, 200f, 1f);

        var touch = new SceneObject("Touch").AddComponent<VTouchManager>();
        touch._InfoType = VTouchInfoType.WithRaycast;
        var hits = new Counters();
        VTouchBase<VTouchRaycastInfoCallBack>.OnHold += hits.Count1;

        var scalers = new PingPongScaling[Each];
        var lerpers = new MaterialColorLerper[Each];
        for (var i = 0; i < Each; i++)
        {
            new SceneObject("Hub " + i).AddComponent<Hub>();
            var obj = new SceneObject("Sign " + i);
            obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Lit);
            scalers[i] = obj.AddComponent<PingPongScaling>();
            scalers[i].acceleration = 1f;
            scalers[i].scaling = 0.2f;
            lerpers[i] = obj.AddComponent<MaterialColorLerper>();
            lerpers[i].propertyName = "_Color";
            lerpers[i].x = Color.White;
            lerpers[i].y = Color.Red;
        }

        // Raised once per hub each frame: every raise drives the next scaler and lerper.
        var next = 0;
        VantorBehaviour.OnUpdate += () =>
        {
            var i = next++ % Each;
            scalers[i].Execute();
            lerpers[i].Execute(next % 1000 / 1000f);
        };
        VantorBehaviour.OnLateUpdate += hits.CountLate;

        // The free camera flies on: Alt with every button held.
        runtime.Input.SetKey(Key.LeftAlt, true);
        for (var b = 0; b < 3; b++)
        {
            runtime.Input.SetPointerButton(b, true);
        }

        return hits;
    }

    private sealed class Hub : VantorBehaviour
    {
        protected override void OnEnable()
        {
        }

        protected override void OnDisable()
        {
        }
    }

    private sealed class Counters
    {
        public int Count;
        public int LateRaises;

        public void Count1(VTouchRaycastInfo args) => Count++;

        public void CountLate() => LateRaises++;
    }
}
