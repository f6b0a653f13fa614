using Tundrel.Engine;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Away;

/// <summary>A saved game with hired hands, made at a given moment, and the runs that start on it later.</summary>
internal sealed class AwayGame(GameFolder folder)
{
    public static readonly DateTime SavedAt = new(2025, 1, 6, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>Plays a moment from a new game, hires the hands of each (lake, slot) and quits, which saves at <paramref name="at"/>.</summary>
    public void Save(DateTime at, params (int Lake, int Slot)[] hands)
    {
        using var game = Start(at);
        foreach (var (lake, slot) in hands)
        {
            EmployeeContent.Of(lake)[slot].Level = 1;
        }

        game.Quit();
    }

    /// <summary>A run of the game on the save, its wall clock at <paramref name="now"/>, <paramref name="ticks"/> into its start: on the lake's title.</summary>
    public TestRun Start(DateTime now, Action<Runtime>? boot = null, TimeSpan? away = null, int ticks = 10)
    {
        var game = new TestRun(folder, boot ?? GameContent.Boot, new RuntimeOptions { WallClock = () => now, TimeAway = away });
        game.Step(ticks);
        return game;
    }

    public static AwayCard Card => Scenes.FindFirst<AwayCard>()!;
}
