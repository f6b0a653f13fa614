using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Bot;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Bot;

/// <summary>The shipped Level 1, headless and seeded: how each profile of the bot walks and plays.</summary>
public class BotProfileGameTests : IDisposable
{
    private const int SECOND = 60;

    /// <summary>On the ice right behind the tool stall, close up against its bench, its floor straight ahead beyond it.</summary>
    private static readonly Vector3 BehindTheStall = LakeLayouts.Of(1).ToolShop.Position + ShopStands.CounterBehind + new Vector3(0f, 0f, 1.2f);

    private readonly GameFolder folder = new();

    public void Dispose() => folder.Dispose();

    private TestRun Boot(BotProfile profile) => new(folder, LakeBot.BootAs(profile));

    private static LakeBot Bot => Scenes.FindFirst<LakeBot>()!;

    private int Count(string prefix) => folder.Log.Messages.Count(m => m.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void From_right_behind_the_tool_stall_s_bench_the_bot_walks_round_it_to_buy_there()
    {
        using var game = Boot(BotProfile.Steady);
        game.Step(10);
        Bot.View.Fisherman!.Transform.Position = BehindTheStall; // with the starting gold, the mop is what he buys first

        var ticks = 0;
        for (; ticks < 40 * SECOND && FishingContent.Mop.Level == 0; ticks++)
        {
            game.Step(1);
        }

        Assert.True(FishingContent.Mop.Level == 1, $"still {Bot.Plan} at {Bot.View.Position}");
        Assert.True(ticks < 10 * SECOND, $"{ticks / SECOND} s to get round the bench");
        Assert.Empty(folder.Log.Errors);
    }

    [Fact]
    public void The_newcomer_stands_a_second_at_each_decision_and_takes_every_catch_to_the_hut()
    {
        using var game = Boot(BotProfile.Newcomer);
        game.Step(10);
        var pause = (int)(BotProfile.Newcomer.Pause * SECOND);
        var decided = new List<int>();
        var moved = new List<int>();
        var decisions = Bot.Decisions;
        var last = Bot.View.Position;
        var hut = Scenes.FindFirst<MainShop>()!;
        var (inHut, hutVisits) = (false, 0);
        for (var tick = 0; tick < 4 * 60 * SECOND; tick++)
        {
            game.Step(1);
            var at = Bot.View.Position;
            if (Bot.Decisions != decisions)
            {
                decisions = Bot.Decisions;
                decided.Add(tick);
            }
            else if (Vector3.DistanceSquared(at, last) > 1e-6f)
            {
                moved.Add(tick);
            }

            last = at;
            hutVisits += !inHut && hut.HasCustomer ? 1 : 0;
            inHut = hut.HasCustomer;
        }

        // After each decision he stands, from the tick after the step under way, until the pause is over or the next decision comes.
        Assert.True(decided.Count >= 30, $"{decided.Count} decisions");
        for (var i = 0; i < decided.Count; i++)
        {
            var (from, until) = (decided[i] + 2, Math.Min(decided[i] + pause, i + 1 < decided.Count ? decided[i + 1] : int.MaxValue));
            Assert.DoesNotContain(moved, t => t > from && t < until);
        }

        // Each catch goes to the hut as soon as it is picked up, not once it would buy something.
        var digs = Count("Land will be reload.");
        Assert.True(digs >= 5, $"{digs} digs");
        Assert.True(hutVisits >= digs - 1, $"{hutVisits} trips to the hut for {digs} catches");
        Assert.Empty(folder.Log.Errors);
    }
}
