using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Away;

/// <summary>A saved game with hired hands, made at a given moment, and the runs that start on it later.</summary>
internal sealed class AwayGame(string directory)
{
    public static readonly DateTime SavedAt = new(2025, 1, 6, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>Plays a moment from a new game, hires the hands of each (lake, slot) and quits, which saves at <paramref name="at"/>.</summary>
    public void Save(DateTime at, params (int Lake, int Slot)[] hands)
    {
        using var host = Start(at);
        foreach (var (lake, slot) in hands)
        {
            EmployeeContent.Of(lake)[slot].Level = 1;
        }

        host.Quit();
    }

    /// <summary>A run of the game on the save, its wall clock at <paramref name="now"/>, <paramref name="ticks"/> into its start: on the lake's title.</summary>
    public HeadlessHost Start(DateTime now, Action<Runtime>? boot = null, TimeSpan? away = null, int ticks = 10)
    {
        var host = new HeadlessHost(new RuntimeOptions { DataDirectory = directory, Seed = 1, WallClock = () => now, TimeAway = away }, boot ?? GameContent.Boot);
        host.Step(ticks);
        return host;
    }

    public static AwayCard Card => Scenes.FindFirst<AwayCard>()!;
}
