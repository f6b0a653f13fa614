using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Bot;

/// <summary>
/// The bot from a fresh save, seeded, on the engine's clock, for at most the five game hours of
/// `--headless --bot --frames 1080000` (1,080,000 ticks): it gets past the title, clears the first
/// lake, presses "Next lake" and plays on. The run stops a minute into the second lake: later lakes
/// pile up fish that slow the game down, and they prove nothing more here.
/// </summary>
[Trait(LongRun.Trait, LongRun.Value)]
public class BotLakesTests : IDisposable
{
    private const int MINUTE = 60 * 60;
    private const int FIVE_HOURS = 5 * 60 * MINUTE;

    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot(Action<Runtime> boot) => new(folder, boot);

    [Fact]
    public void Within_five_game_hours_the_bot_presses_play_clears_a_lake_and_goes_on_to_the_next()
    {
        using (var game = Boot(LakeBot.Boot))
        {
            var bot = Scenes.FindFirst<LakeBot>()!;
            for (var ticks = 0; ticks < FIVE_HOURS && LevelManager.Level < 2; ticks += MINUTE)
            {
                game.Step(MINUTE);
            }

            Assert.Equal(2, LevelManager.Level);
            var decided = bot.Decisions;
            game.Step(MINUTE);
            Assert.True(bot.Decisions > decided, "the bot plays on on the second lake");
            Assert.Equal(LevelManager.LEVEL + 2, bot.View.Fisherman!.SceneObject.Scene.Name);
            game.Quit();
        }

        var opens = folder.Log.Messages.Where(m => m.StartsWith("Open ", StringComparison.Ordinal)).ToList();
        var main = opens.IndexOf("Open Main");
        var gameplay = opens.IndexOf("Open Gameplay");
        var complete = opens.IndexOf("Open Complete");
        Assert.True(main >= 0 && main < gameplay && gameplay < complete, string.Join(", ", opens));

        // After the card, which only the bot's press takes away, the next lake's title comes up and play goes on there.
        Assert.Contains("Open Main", opens.Skip(complete));
        Assert.Empty(folder.Log.Errors);

        // Read back from the files, as the next start would: it starts on a later lake, the tools kept.
        using var again = Boot(GameContent.Boot);
        again.Step(10);
        Assert.True(Settings.GetInt(LevelManager.LEVEL_PREFS, 1) >= 2, $"level {Settings.GetInt(LevelManager.LEVEL_PREFS, 1)}");
        Assert.True(PlotBrains.Of(1).Cast<IceLandBrain?>().All(p => p is not { isUnlocked: false }), "every plot of Level 1 bought");
        Assert.True(Assets.Load<MopData>(FishingContent.MopDataName)!.Level > 0, "mop upgraded");
    }
}
