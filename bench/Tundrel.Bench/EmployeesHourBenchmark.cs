using System.Diagnostics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Bench;

/// <summary>
/// An hour of game time on Level 1, headless and as fast as it goes, with every employee slot hired
/// and working: ticks per second, and how many times real time that is.
/// </summary>
public sealed class EmployeesHourBenchmark : IBenchmark
{
    private const int TicksPerGameSecond = 60;
    private const int HourTicks = 3600 * TicksPerGameSecond;

    public string Name => "employees-hour";

    public void Run(TextWriter output)
    {
        using var folder = new BenchFolder();
        using var log = Log.Capture();
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder.Directory, Seed = 1 }, GameContent.Boot);
        var tick = HeadlessHost.DefaultTickSeconds;
        host.Step(10, tick);
        LevelOneEmployees.BuyPlots(() => host.Step(1, tick));
        LevelOneEmployees.HireAll();

        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5)
        {
            host.Step(600, tick);
        }

        var before = Holes(log);
        // By ten-minute stretches: the fish left on the ice pile up, and each stretch runs slower.
        var stretches = new double[6];
        for (var i = 0; i < stretches.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step(HourTicks / stretches.Length, tick);
            stretches[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        var seconds = stretches.Sum();
        var holes = Holes(log) - before;

        var fish = Scenes.GetByName("Level 1")!.Roots.Count(o => o.GetComponent<Fish>() != null);
        output.WriteLine($"one game hour ({HourTicks:N0} ticks) in {seconds:F1} s: {HourTicks / seconds:N0} ticks per second, {3600 / seconds:N0} times real time");
        output.WriteLine("ticks per second by ten game minutes: " + string.Join(", ", stretches.Select(t => (HourTicks / stretches.Length / t).ToString("N0"))));
        output.WriteLine($"{LevelOneEmployees.Slots} employees dug {holes} holes; {fish} fish left lying on the ice");
    }

    private static int Holes(LogCapture log) => log.Messages.Count(m => m == "Land will be reload.");
}
