/*
 * Checks the paying rules of a single plot, without a level or a fisherman. Plot sets the purse,
 * creates a TestPlot and ticks the runtime once so that it starts; the tests then call plot.Tick,
 * which stands for one payment tick, and compare the gold, the price and the flags on the brain. A
 * tick takes a portion sized by the smaller of the price left and the gold held, so the payments
 * shrink towards the end. The purse is reached through the static CurrencyManager.Instance, so the
 * TestRun must be alive first.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public class LandPurchaseTests : IDisposable
{
    private readonly TestRun run = new(EconomyContent.Register);

    public void Dispose() => run.Dispose();

    private static CurrencyManager Manager => CurrencyManager.Instance!;

    private static int Gold => Manager.GetCount(CurrencyType.GOLD);

    /// <summary>
    /// Adds the difference, which may be negative: with 50 held, SetGold(10) adds -40.
    /// </summary>
    private static void SetGold(int amount) => Manager.Add(amount - Gold, CurrencyType.GOLD);

    /// <summary>A started plot with the given price, and the player holding the given gold.</summary>
    private TestPlot Plot(int price, int gold, bool reachable = true, bool unlocked = false)
    {
        SetGold(gold);
        var plot = TestPlot.Create(TestPlot.NewBrain("Land", price, reachable, unlocked));
        // One tick lets the plot start and take up its brain's state; before that its displays and
        // trigger would not yet follow the flags.
        run.Runtime.Tick(0.02f);
        return plot;
    }

    /// <summary>Ticks until a tick takes no gold, and returns every portion taken.</summary>
    private static List<int> PayOut(TestPlot plot)
    {
        var portions = new List<int>();
        // The cap ends the loop even if a plot went on taking gold for good, so such a bug shows
        // as a failed comparison and not as a hung test.
        while (portions.Count < 10_000)
        {
            var before = Gold;
            plot.Tick();
            if (Gold == before)
            {
                break;
            }

            portions.Add(before - Gold);
        }

        return portions;
    }

    /// <summary>
    /// The portion is the largest n whose sum 1+2+...+n fits in the count. For 100 that is 13,
    /// since 13*14/2 = 91 fits and 14*15/2 = 105 does not. Zero and negative counts give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(10, 4)]
    [InlineData(20, 5)]
    [InlineData(100, 13)]
    [InlineData(1000, 44)]
    [InlineData(-5, 0)]
    [InlineData(int.MaxValue, 65535)] // 8 x count + 1 no longer fits 32 bits
    public void Portion_is_the_triangular_root_of_the_count(int count, int portion)
    {
        var plot = Plot(1, 0);

        Assert.Equal(portion, plot.Land.PayValue(count));
    }

    /// <summary>
    /// A price left of -1 marks a row that checks just the first portions and not the end state. In
    /// the first row 9 comes twice: 54 left gives 9, and the 45 then left is exactly 1+...+9, so it
    /// gives 9 again.
    /// </summary>
    public static TheoryData<int, int, int[], int> Payments => new()
    {
        // price, gold, portions taken, price left
        { 100, 500, [13, 12, 11, 10, 9, 9, 8, 7, 6, 5, 4, 3, 2, 1], 0 },
        { 1000, 1000, [44, 43, 42], -1 },
        { 1, 1, [1], 0 },
        // Less gold than the price: the portions follow the gold until it runs out, and stay paid.
        { 55, 20, [5, 5, 4, 3, 2, 1], 35 },
        { 21, 0, [], 21 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Each_tick_pays_one_portion_that_shrinks_with_what_is_left(int price, int gold, int[] portions, int left)
    {
        var plot = Plot(price, gold);

        // PayOut runs until the plot stops taking gold, while Take stops after the listed number
        // of ticks with the price still part paid.
        var paid = left < 0 ? Take(plot, portions.Length) : PayOut(plot);

        Assert.Equal(portions, paid);
        if (left >= 0)
        {
            Assert.Equal(left, plot.Land.Price);
            // Running out of gold must not unlock the plot; it opens when the price reaches 0.
            Assert.Equal(left == 0, plot.Brain.isUnlocked);
        }
    }

    /// <summary>
    /// Unlike PayOut it does not stop at a tick that takes nothing, but records it as 0.
    /// </summary>
    private static List<int> Take(TestPlot plot, int ticks)
    {
        var portions = new List<int>();
        for (var i = 0; i < ticks; i++)
        {
            var before = Gold;
            plot.Tick();
            portions.Add(before - Gold);
        }

        return portions;
    }

    /// <summary>
    /// For n = 6 the price is 21 and what is left runs 15, 10, 6, 3, 1, 0. Every remainder is again
    /// triangular, so the portion falls by exactly one each tick.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(44)]
    public void A_triangular_price_is_paid_in_exactly_n_ticks_of_n_down_to_1(int n)
    {
        var price = n * (n + 1) / 2;
        // The 7 spare gold keep the purse above the price left, so the price alone sets the
        // portions.
        var plot = Plot(price, price + 7);
        var prices = new List<int>();
        // Reads the price inside the handler, which also proves that it is already lowered when
        // the update is raised.
        plot.Brain.OnUpdate += () => prices.Add(plot.Land.Price);

        // Stops one tick short, with 1 left to pay. For n = 1 the loop does not run at all.
        for (var i = 0; i < n - 1; i++)
        {
            plot.Tick();
        }

        Assert.False(plot.Brain.isUnlocked);
        Assert.Equal(0, plot.Land.Purchases);
        plot.Tick();

        Assert.Equal(Enumerable.Range(0, n).Reverse().Select(k => k * (k + 1) / 2), prices);
        Assert.True(plot.Brain.isUnlocked);
        Assert.Equal(1, plot.Land.Purchases);
        Assert.Equal(7, Gold);
        // A tick after the purchase must leave the spare gold alone.
        plot.Tick();
        Assert.Equal(7, Gold);
    }

    [Fact]
    public void Buying_shows_the_contents_hides_the_payment_switches_the_trigger_off_and_pops_the_contents()
    {
        var plot = Plot(3, 10);
        var hooks = 0;
        plot.Land.OnPurchase.Add(() => hooks++);
        Assert.Equal((false, true, true), (plot.ShowsContents, plot.ShowsPayment, plot.Trigger.Enabled));

        // A price of 3 takes two ticks, 2 and then 1.
        plot.Tick();
        plot.Tick();

        Assert.Equal((true, false, false), (plot.ShowsContents, plot.ShowsPayment, plot.Trigger.Enabled));
        Assert.Equal(1, hooks);
        // Read before the runtime ticks again, so this is the size the pop starts from.
        Assert.Equal(new Vector3(0.5f), plot.Contents.Transform.LocalScale);
        run.Runtime.Run(30, 0.02f);
        var midway = plot.Contents.Transform.LocalScale.X;
        // The scale may be below or above 1 here, as long as it has left 0.5 and is not yet at
        // rest. Thirty ticks of 0.02 s are 0.6 s, and the pop must be over after 1.2 s.
        Assert.True(midway > 0.5f && Math.Abs(midway - 1f) > 1e-3f, $"scale {midway} half-way through the pop");
        run.Runtime.Run(30, 0.02f);
        Assert.Equal(Vector3.One, plot.Contents.Transform.LocalScale);
    }

    /// <summary>
    /// The third row matters for old saves: a price of 0 with the flag unset does not turn into a
    /// purchase by standing there.
    /// </summary>
    [Theory]
    [InlineData(21, 0, true, false)] // no gold
    [InlineData(21, 50, false, false)] // not reachable
    [InlineData(0, 50, true, false)] // saved at 0 but never bought
    [InlineData(0, 50, true, true)] // bought
    public void Ticks_that_cannot_pay_change_nothing_however_long(int price, int gold, bool reachable, bool unlocked)
    {
        var plot = Plot(price, gold, reachable, unlocked);
        var updates = 0;
        plot.Brain.OnUpdate += () => updates++;

        for (var i = 0; i < 100; i++)
        {
            plot.Tick();
        }

        Assert.Equal((gold, price, unlocked, 0, 0), (Gold, plot.Land.Price, plot.Brain.isUnlocked, updates, plot.Land.Purchases));
        Assert.Equal(unlocked, plot.ShowsContents);
    }

    /// <summary>
    /// The unlocked flag outranks the reachable one: a bought plot shows its contents either way.
    /// The trigger is off for bought plots alone, so a plot out of reach shows nothing yet still
    /// has it on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, false, false, false, true)]
    public void A_plot_starts_as_its_saved_flags_say(bool unlocked, bool reachable, bool contents, bool payment, bool trigger)
    {
        var plot = Plot(unlocked ? 0 : 1500, 0, reachable, unlocked);

        Assert.Equal((contents, payment, trigger), (plot.ShowsContents, plot.ShowsPayment, plot.Trigger.Enabled));
        Assert.Equal(unlocked ? "0" : "1.50k", plot.Price.Text);
    }

    /// <summary>
    /// The gold is the smaller number here, so it sets the portions: 1000 gives 44, and the 956
    /// left gives 43. The price of 1500 would have given 54.
    /// </summary>
    [Fact]
    public void The_price_label_counts_down_in_the_short_number_text()
    {
        var plot = Plot(1500, 1000);
        var labels = new List<string>();
        plot.Brain.OnUpdate += () => labels.Add(plot.Price.Text);

        plot.Tick();
        plot.Tick();

        Assert.Equal(["1.46k", "1.41k"], labels); // 1500 - 44 = 1456, then 1456 - 43 = 1413
    }
}
