/*
 * Drives a MainShop built by hand through physics steps and checks what it takes, when, and what
 * it pays. Stand reports a visitor on each step; the shop then takes fish and raises OnConversion,
 * whose handler here stores the time, the currencies and the credit callback in flights. Gold is
 * added when a test calls that callback, so each test decides when an icon lands. The constructor
 * sets gold to zero, which lets the tests compare exact totals.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

/// <summary>
/// The main shop's exchanges, with the flights stood in for by a list that keeps each credit to be
/// called when a test says the gold icon has arrived.
/// </summary>
public sealed class MainShopTests : IDisposable
{
    private const float Cooldown = 0.51f; // not a whole number of steps, so no tick lands on it

    private readonly TestRun run = new(EconomyContent.Register);
    private readonly List<(float Time, CurrencyType X, CurrencyType Y, Action Credit)> flights = new();
    /// <summary>
    /// Order matters here: the shop tries entries from the top. A rate's X is the fish taken and Y
    /// the gold paid, so 5 FISH_0 fetch 3 gold; tests reach that entry as conversions[1].
    /// </summary>
    private readonly MainShopBrain brain = new()
    {
        cooldown = Cooldown,
        conversions =
        [
            new(new Vector2Int(4, 10), CurrencyType.FISH_1, CurrencyType.GOLD),
            new(new Vector2Int(5, 3), CurrencyType.FISH_0, CurrencyType.GOLD),
        ],
    };

    private readonly MainShop shop;

    public MainShopTests()
    {
        CurrencyConversionEvent.OnConversion += (x, y, _, credit) => flights.Add((Clock.Time, x, y, credit!));
        var obj = new SceneObject("Main Shop");
        // The object stays inactive until its brain is assigned, so the shop never goes active
        // without one.
        obj.SetActive(false);
        shop = obj.AddComponent<MainShop>();
        shop.brain = brain;
        obj.SetActive(true);
        Manager.Remove(Manager.GetCount(CurrencyType.GOLD), CurrencyType.GOLD);
    }

    public void Dispose() => run.Dispose();

    private static CurrencyManager Manager => CurrencyManager.Instance!;

    private static int Count(CurrencyType type) => Manager.GetCount(type);

    /// <summary>The fisherman standing in the shop: a stay report on every physics step.</summary>
    private void Stand(int steps)
    {
        // One more step runs after the stander is destroyed, so Stand(n) moves the clock on by n +
        // 1 steps.
        var stander = new SceneObject("Stander").AddComponent<Stander>();
        stander.shop = shop;
        run.FixedSteps(steps);
        SceneObject.Destroy(stander.SceneObject);
        run.FixedSteps(1);
    }

    [Fact]
    public void Two_batches_go_one_at_the_first_tick_past_each_cooldown_and_the_gold_waits_for_its_icon()
    {
        Manager.Add(10, CurrencyType.FISH_0);

        Stand(60);

        var step = run.Runtime.Options.FixedDeltaTime;
        Assert.Equal(2, flights.Count);
        Assert.InRange(flights[0].Time, Cooldown + 0.001f, Cooldown + step + 0.001f);
        Assert.InRange(flights[1].Time - flights[0].Time, Cooldown + 0.001f, Cooldown + step + 0.001f);
        Assert.All(flights, f => Assert.Equal((CurrencyType.FISH_0, CurrencyType.GOLD), (f.X, f.Y)));
        Assert.Equal((0, 0), (Count(CurrencyType.FISH_0), Count(CurrencyType.GOLD)));
        Assert.Equal(2, shop.Pending);

        // Credits may come in any order, and a repeated one adds nothing: two calls give 3 gold,
        // not 6.
        flights[1].Credit();
        flights[1].Credit();
        Assert.Equal(3, Count(CurrencyType.GOLD));
        flights[0].Credit();
        Assert.Equal((6, 0), (Count(CurrencyType.GOLD), shop.Pending));
    }

    [Theory]
    [InlineData(4, 0, 4)]
    [InlineData(5, 1, 0)]
    [InlineData(9, 1, 4)]
    public void Only_a_whole_batch_is_exchanged(int fish, int batches, int left)
    {
        Manager.Add(fish, CurrencyType.FISH_0);

        Stand(40); // room for one batch only

        Assert.Equal(batches, flights.Count);
        Assert.Equal(left, Count(CurrencyType.FISH_0));
    }

    [Theory]
    [InlineData(50, new[] { 35, 5, 5, 5 })] // 10 batches: all but the last 3 at once, then at the pace
    [InlineData(20, new[] { 5, 5, 5, 5 })]  // 4 batches: one more than the pace takes, so one at a time
    public void A_stock_of_more_batches_than_the_pace_takes_goes_down_to_that_many_in_one_exchange(int fish, int[] sold)
    {
        // With 50 fish there are 10 batches; 10 - 3 = 7 go at once, taking 35 fish for 7 * 3 = 21
        // gold. The 15 left are 3 batches, sold singly.
        shop.batchesAtPace = 3;
        Manager.Add(fish, CurrencyType.FISH_0);
        var left = fish;
        var gold = 0;
        foreach (var batch in sold)
        {
            var before = flights.Count;
            Stand(31); // one cooldown
            Assert.Equal(before + 1, flights.Count);
            flights[^1].Credit();
            (left, gold) = (left - batch, gold + batch / 5 * 3);
            Assert.Equal((left, gold), (Count(CurrencyType.FISH_0), Count(CurrencyType.GOLD)));
        }
    }

    [Fact]
    public void The_first_entry_the_player_can_pay_is_taken_first()
    {
        Manager.Add(5, CurrencyType.FISH_0);
        Manager.Add(4, CurrencyType.FISH_1);

        Stand(60);

        // FISH_1 goes first because its entry is listed first, although FISH_0 was added earlier;
        // the gold is 10 + 3 = 13.
        Assert.Equal([CurrencyType.FISH_1, CurrencyType.FISH_0], flights.Select(f => f.X));
        flights.ForEach(f => f.Credit());
        Assert.Equal(13, Count(CurrencyType.GOLD));
    }

    [Fact]
    public void With_nothing_to_pay_the_shop_looks_again_only_after_twice_the_cooldown()
    {
        const float firstLook = 0.52f; // the first tick past the cooldown
        Stand(30);
        Manager.Add(5, CurrencyType.FISH_0);

        Stand(70);

        Assert.Single(flights);
        // The failed look at 0.52 s doubles the wait to 1.02 s, so fish added meanwhile sell at
        // about 1.54 s, with one step of leeway.
        Assert.InRange(flights[0].Time, firstLook + 2f * Cooldown, firstLook + 2f * Cooldown + 0.021f);
    }

    [Fact]
    public void A_batch_is_credited_what_was_paid_for_even_when_the_rate_changes_in_flight()
    {
        Manager.Add(5, CurrencyType.FISH_0);
        Stand(30);

        // The entry is altered after the fish are taken but before the credit. The credit must
        // keep the amount and currency fixed at the exchange: 3 gold, not 100 FISH_2.
        brain.conversions[1].rate = new Vector2Int(5, 100);
        brain.conversions[1].y = CurrencyType.FISH_2;
        flights[0].Credit();

        Assert.Equal((3, 0), (Count(CurrencyType.GOLD), Count(CurrencyType.FISH_2)));
    }

    [Fact]
    public void Exchanges_in_flight_are_credited_when_the_shop_goes_and_their_late_icons_add_nothing()
    {
        Manager.Add(10, CurrencyType.FISH_0);
        Stand(60);
        Assert.Equal(2, flights.Count);

        // Destroying the shop pays both open batches, 2 * 3 = 6 gold, once the next step has run.
        // The callbacks held in flights then find nothing left to pay.
        SceneObject.Destroy(shop.SceneObject);
        run.FixedSteps(1);
        Assert.Equal(6, Count(CurrencyType.GOLD));

        flights.ForEach(f => f.Credit());
        Assert.Equal(6, Count(CurrencyType.GOLD));
    }

    [Fact]
    public void Without_a_flight_to_show_it_the_exchange_is_credited_at_once()
    {
        // Clearing the event drops the constructor's handler, so no one would call the credit
        // later; the shop must pay at once and leave nothing pending.
        CurrencyConversionEvent.OnConversion = null;
        Manager.Add(5, CurrencyType.FISH_0);

        Stand(30);

        Assert.Equal((0, 3, 0), (Count(CurrencyType.FISH_0), Count(CurrencyType.GOLD), shop.Pending));
    }

    [Fact]
    public void An_entry_that_asks_for_nothing_is_never_exchanged()
    {
        // A rate of 0 fish could be met with empty hands and would give 50 gold on each tick, so
        // the shop must pass over it.
        brain.conversions = [new(new Vector2Int(0, 50), CurrencyType.FISH_0, CurrencyType.GOLD)];

        Stand(200);

        Assert.Empty(flights);
        Assert.Equal(0, Count(CurrencyType.GOLD));
    }

    private sealed class Stander : Component
    {
        public MainShop? shop;

        /// <summary>
        /// The shop field must be set before the next physics step, or this call throws.
        /// </summary>
        protected override void OnPhysicsStep() => shop!.OnInteractStay(null);
    }
}
