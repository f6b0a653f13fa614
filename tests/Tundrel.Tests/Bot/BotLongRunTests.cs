using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;

namespace Tundrel.Tests.Bot;

/// <summary>Ten game minutes of the bot on Level 1, for a few seeds: it must never get stuck.</summary>
[Trait(LongRun.Trait, LongRun.Value)]
public class BotLongRunTests
{
    /// <summary>
    /// Game time of every dig, as the plot's reload line is written, less the time spent on errands
    /// to the shops and to the pay pads of plots so far: a walk to a shop or a stop to pay is no standing about.
    /// </summary>
    private sealed class DigTimes : ILogSink
    {
        /// <summary>What fishing is; anything else the bot goes about (selling, shopping, paying for plots) is an errand.</summary>
        private static readonly BotPlan[] Fishing = [BotPlan.Wait, BotPlan.WalkToPlot, BotPlan.Sweep, BotPlan.Drill, BotPlan.Collect];

        public readonly List<float> Times = new();
        private float errands;
        private float? errandSince;

        public void Write(in LogEntry entry)
        {
            if (entry.Message == "Land will be reload.")
            {
                Times.Add(Clock.Time - errands - (Clock.Time - (errandSince ?? Clock.Time)));
            }
        }

        /// <summary>After each tick: what the bot is about now.</summary>
        public void Saw(BotPlan plan)
        {
            var errand = !Fishing.Contains(plan);
            if (errand && errandSince == null)
            {
                errandSince = Clock.Time;
            }
            else if (!errand && errandSince is { } since)
            {
                errands += Clock.Time - since;
                errandSince = null;
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void Over_ten_minutes_the_bot_keeps_digging_and_leaves_no_catch_on_the_ice(int seed)
    {
        var digs = new DigTimes();
        Log.AddSink(digs);
        try
        {
            using var game = new TestRun(LakeBot.Boot, new RuntimeOptions { Seed = seed });
            var bot = Scenes.FindFirst<LakeBot>()!;
            for (var tick = 0; tick < 60 * 60 * 10; tick++)
            {
                game.Step(1);
                digs.Saw(bot.Plan);
            }

            // A whole cycle (sweep, drill, pick up) takes well under half a minute; a longer gap, errands aside, is a bot standing about.
            Assert.True(digs.Times.Count >= 10, $"{digs.Times.Count} digs");
            var gaps = digs.Times.Zip(digs.Times.Skip(1), (a, b) => b - a).Prepend(digs.Times[0]).ToList();
            Assert.True(gaps.Max() < 30f, $"longest gap between digs {gaps.Max()} s, at {digs.Times[gaps.IndexOf(gaps.Max())]} s");
            Assert.True(bot.View.Fish.Count <= 16, "fish left lying on the ice");
            game.Quit();
        }
        finally
        {
            Log.RemoveSink(digs);
        }
    }
}
