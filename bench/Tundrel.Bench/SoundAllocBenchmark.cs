using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Audio;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 as the game loads it, headless: bytes per tick with every penguin walking, the fisherman
/// running round (footsteps, mop strokes), the music looping and a named sound asked for every few ticks.
/// </summary>
public sealed class SoundAllocBenchmark : IBenchmark
{
    private const int Ticks = 50_000;
    private const int Leg = 90; // ticks on each side of his square
    private const int SoundEvery = 12;

    private static readonly Key[] Legs = [Key.Right, Key.Up, Key.Left, Key.Down];

    public string Name => "sound-alloc";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture(); // first-run warnings are expected
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory }, GameContent.Boot);
        host.Step(10);
        var runtime = host.Runtime;
        var device = (NullAudioDevice)((AudioMixer)runtime.Audio).Output;
        var penguins = Scenes.ActiveScene.Roots.Select(o => o.GetComponent<Penguin>()).OfType<Penguin>().ToList();
        foreach (var penguin in penguins)
        {
            penguin.idleDuration = 0f; // one standing step between walks
        }

        var tick = HeadlessHost.DefaultTickSeconds;
        var cues = Scenes.FindFirst<Fisherman>()!.SceneObject.Components.OfType<AnimationCue>().ToList();
        var n = 0L;
        var sounds = true;
        void Frame()
        {
            var leg = (int)(n / Leg % Legs.Length);
            for (var i = 0; i < Legs.Length; i++)
            {
                host.Input.SetKey(Legs[i], i == leg);
            }

            if (sounds && n % SoundEvery == 0)
            {
                AudioManager.Play?.Invoke(GameSounds.COIN);
                AudioManager.PlayDelayed?.Invoke(GameSounds.SPLASH, 0.05f);
            }

            runtime.Tick(tick);
            n++;
        }

        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(1))
        {
            Frame();
        }

        var walking = 0L;
        var framesRun = 0L; // the warm-up's frames count too
        var bytes = Measure.BytesAllocated(() =>
        {
            Frame();
            framesRun++;
            for (var i = 0; i < penguins.Count; i++)
            {
                walking += penguins[i].idle ? 0 : 1;
            }
        }, Ticks);
        output.WriteLine($"{penguins.Count} adults walking {(double)walking / framesRun / penguins.Count:P0} of the time, " +
                         $"music {(device.IsPlaying(GameSounds.MUSIC) ? "on" : "off")}, last {Plays(device)}: " +
                         $"{(double)bytes / Ticks:0.###} bytes per tick");
        output.WriteLine("  " + Autosave.Share(Ticks * tick, Ticks, "tick"));

        // The same run with no steps, strokes or named sounds: what is left is the rest of the game.
        sounds = false;
        cues.ForEach(c => c.Enabled = false);
        var quiet = Measure.BytesAllocated(Frame, Ticks);
        output.WriteLine($"the same with only the music: {(double)quiet / Ticks:0.###} bytes per tick");
    }

    /// <summary>The steps and named sounds among the device's recent starts.</summary>
    private static string Plays(NullAudioDevice device) =>
        string.Join(", ", device.Plays.GroupBy(p => p.Clip).OrderBy(g => g.Key).Select(g => $"{g.Count()} {g.Key}"));
}
