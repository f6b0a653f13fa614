using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Bot;

/// <summary>
/// One game hour of the bot in the shipped Level 1 from a fresh save, seeded, on the engine's clock
/// (216,000 ticks, as `--headless --bot --frames 216000`): the economy's whole circle is closed.
/// </summary>
[Trait(LongRun.Trait, LongRun.Value)]
public class BotHourTests : IDisposable
{
    private const int HOUR = 60 * 60 * 60;

    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot(Action<Runtime> boot) => new(folder, boot);

    [Fact]
    public void In_one_game_hour_the_bot_sells_fish_buys_plots_upgrades_a_tool_and_hires_an_employee_and_the_save_keeps_them()
    {
        using (var game = Boot(LakeBot.Boot))
        {
            using var diary = new PlanDiary(Scenes.FindFirst<LakeBot>()!);
            game.Step(HOUR);
            game.Quit();
            Assert.All(new[] { BotPlan.Sell, BotPlan.Buy, BotPlan.Press }, plan => Assert.NotEqual(-1, diary.FirstDuring(plan)));
        }

        Assert.Empty(folder.Log.Errors);

        // Read back from the files, as the next start would.
        using var again = Boot(GameContent.Boot);
        again.Step(10);
        var mop = Assets.Load<MopData>(FishingContent.MopDataName)!;
        var drill = Assets.Load<DrillerData>(FishingContent.DrillerDataName)!;
        Assert.True(mop.Level + drill.Level >= 1, $"mop {mop.Level}, drill {drill.Level}");
        Assert.Contains(EmployeeContent.Of(1), brain => brain.Level > 0);
        Assert.True(PlotBrains.Of(1).Cast<IceLandBrain>().Count(p => p.isUnlocked) > 3, "plots bought");
    }
}
