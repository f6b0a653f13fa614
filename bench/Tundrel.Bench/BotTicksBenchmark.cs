using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// Headless ticks per second of Level 1, seeded, at 60 ticks a game second: with the bot fishing
/// (sweeping, drilling, picking up fish, buying) against the same lake with nobody playing. Also
/// what the bot's own looking and deciding costs of each tick.
/// </summary>
public sealed class BotTicksBenchmark : IBenchmark
{
    private const int TicksPerBatch = 3_000; // 50 game seconds: a few whole catches
    private const int Batches = 12;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    public string Name => "bot-ticks";

    public void Run(TextWriter output)
    {
        var empty = Lake(output, "empty lake", GameContent.Boot);
        var bot = Lake(output, "bot fishing", LakeBot.Boot);
        output.WriteLine($"bot fishing runs at {bot / empty:P0} of the empty lake's tick rate");
    }

    private static double Lake(TextWriter output, string label, Action<Runtime> boot)
    {
        using var folder = new BenchFolder();
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory, Seed = 1 }, boot);
        var bot = Scenes.FindFirst<LakeBot>();
        var timed = bot != null ? new TimedSource(bot) : null;
        if (timed != null)
        {
            host.Input.RemoveSource(bot!);
            host.Input.AddSource(timed);
        }

        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < Warmup)
        {
            host.Step(60);
        }

        Action batch = () => host.Step(TicksPerBatch);
        Measure.WarmUp(batch);

        // Only the measured batches count: bytes, bot time and decisions of the warm-up are left out.
        timed?.Reset();
        var decisions = bot?.Decisions ?? 0;
        var times = new double[Batches];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Batches; i++)
        {
            times[i] = Measure.Time(batch);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        const int ticks = TicksPerBatch * Batches;
        var median = Measure.Percentile(times, 50);
        var slowest = Measure.Percentile(times, 100);
        var rate = TicksPerBatch / (median / 1000.0);
        output.WriteLine($"{label}: median {rate:N0} ticks per second ({median / TicksPerBatch * 1000.0:0.#} us per tick), " +
            $"slowest batch {TicksPerBatch / (slowest / 1000.0):N0}; {bytes / (double)ticks:N0} bytes allocated per tick");
        if (bot != null && timed != null)
        {
            output.WriteLine($"  of which the bot looking and deciding: {timed.Elapsed.TotalMicroseconds / ticks:0.##} us and " +
                $"{timed.Bytes / (double)ticks:0.#} bytes per tick ({bot.Decisions - decisions} decisions, each one log line)");
        }

        host.Quit();
        return rate;
    }

    /// <summary>Feeds the bot's input as it would itself, timing it and counting what it allocates.</summary>
    private sealed class TimedSource(LakeBot bot) : IInputSource
    {
        private long ticks;

        public long Bytes { get; private set; }
        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(0, ticks);

        public void Feed(InputState input)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            bot.Feed(input);
            ticks += Stopwatch.GetTimestamp() - start;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        public void Reset()
        {
            ticks = 0;
            Bytes = 0;
        }
    }
}
