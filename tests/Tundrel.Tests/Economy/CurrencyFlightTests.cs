/*
 * Tests the icon flights between the HUD and the world, and the exchange that chains them. Up and
 * Down build one handler for a currency, and a flight starts by invoking the static OnConversion
 * delegate with a currency, a point and a callback. An exchange flies the paid icon down, hops to
 * a nearby point, flies the gained icon up and only then calls back to credit the gain. The
 * delegates are null without listeners, so handlers and the exchange component must exist before
 * they are invoked. Time passes only through Seconds, in fixed ticks.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.VCurrency;

namespace Tundrel.Tests.Economy;

public sealed class CurrencyFlightTests : IDisposable
{
    /// <summary>
    /// Seconds per frame; the waits below are multiples of it and leave at least one tick of slack
    /// around an expected arrival.
    /// </summary>
    private const float Tick = 0.05f;

    private readonly TestRun run = new(EconomyContent.Register);
    private readonly Camera camera;
    private readonly Canvas canvas;
    /// <summary>
    /// Start or end point of the flights for each currency, at different heights so that a flight
    /// to the wrong counter is noticed.
    /// </summary>
    private readonly Dictionary<CurrencyType, UIRect> counters = new();

    public CurrencyFlightTests()
    {
        // The handlers receive no camera from these tests, so this one carries the main camera
        // tag.
        camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 9f, -8f), MathUtil.Euler(48f, 0f, 0f));
        canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var y = 60f;
        foreach (var type in new[] { CurrencyType.GOLD, CurrencyType.FISH_0 })
        {
            var counter = UIRect.Create(type + " icon", canvas.Transform);
            counter.SetAnchor(Vector2.Zero);
            counter.AnchoredPosition = new Vector2(60f, y);
            counters[type] = counter;
            y += 80f;
        }
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Rounds because a float quotient can fall just below a whole number, and a plain cast would
    /// then lose a tick; 0.15 s gives 3 ticks.
    /// </summary>
    private void Seconds(float seconds) => run.Runtime.Run((int)MathF.Round(seconds / Tick), Tick);

    private CurrencyWorldToCanvasHandler Up(CurrencyType type, float delay = 0.2f, float duration = 0.5f)
    {
        var obj = new SceneObject("Up " + type);
        // The handler must not be enabled before its currency, parent and template are set, since
        // enabling is what puts it on the static list.
        obj.SetActive(false);
        var handler = obj.AddComponent<CurrencyWorldToCanvasHandler>();
        handler.listening = type;
        handler.localParent = counters[type].SceneObject;
        // The icon needs a UIRect as it lives under the canvas; Down's icon is a plain world
        // object marked with WorldIcon.
        handler.currencyUITemplate = new Template("Screen icon", icon => icon.AddComponent<UIRect>());
        handler.delay = delay;
        handler.duration = duration;
        obj.SetActive(true);
        return handler;
    }

    private CurrencyCanvasToWorldHandler Down(CurrencyType type, float duration = 0.8f)
    {
        var obj = new SceneObject("Down " + type);
        obj.SetActive(false);
        var handler = obj.AddComponent<CurrencyCanvasToWorldHandler>();
        handler.listening = type;
        handler.localParent = counters[type].SceneObject;
        handler.currencyUITemplate = new Template("World icon", icon => icon.AddComponent<WorldIcon>());
        handler.duration = duration;
        obj.SetActive(true);
        return handler;
    }

    private static CurrencyConversionEvent Exchanges() => new SceneObject("Exchanges").AddComponent<CurrencyConversionEvent>();

    [Fact]
    public void A_world_icon_starts_where_its_point_shows_and_ends_on_its_own_counter_completing_once()
    {
        var fish = Up(CurrencyType.FISH_0, delay: 0.2f, duration: 0.5f);
        // A second handler on the same static delegate shows that the currency is matched: the
        // gold counter must gain no child.
        Up(CurrencyType.GOLD);
        var arrived = new List<SceneObject>();
        var hooks = 0;
        fish.OnComplete.Add(_ => hooks++);
        var from = new Vector3(2f, 0.5f, 3f);

        CurrencyWorldToCanvasHandler.OnConversion!(CurrencyType.FISH_0, from, arrived.Add);

        var anchor = counters[CurrencyType.FISH_0].Transform;
        Assert.Equal((1, 0), (anchor.ChildCount, counters[CurrencyType.GOLD].Transform.ChildCount));
        var icon = anchor.GetChild(0);
        // The icon's first position is the screen projection of the world point, with the depth
        // dropped.
        var shown = camera.WorldToScreenPoint(from);
        VectorAssert.Near(new Vector3(shown.X, shown.Y, 0f), icon.Position, 0.01f);

        // Delay and flight take 0.2 + 0.5 = 0.7 s. At 0.6 s nothing may have arrived, at 0.75 s
        // the icon must be home.
        Seconds(0.6f);
        Assert.Empty(arrived);
        Assert.NotEqual(Vector3.Zero, icon.LocalPosition);

        Seconds(0.15f);
        Assert.Equal([icon.SceneObject], arrived);
        Assert.Equal(1, hooks);
        VectorAssert.Near(Vector3.Zero, icon.LocalPosition);

        // Extra time to reveal a second completion, from either the callback or the hook.
        Seconds(2f);
        Assert.Equal((1, 1), (arrived.Count, hooks));
        Assert.True(icon.SceneObject.IsAlive(), "the handler leaves its icon to whoever removes it");
    }

    [Fact]
    public void A_screen_icon_starts_on_its_counter_at_the_depth_of_its_destination_also_with_the_camera_past_the_origin()
    {
        // The camera stands at z = 14 and looks towards the target at z = 24, so a depth measured
        // from the world origin would give a wrong start.
        camera.Transform.Position = new Vector3(0f, 9f, 14f); // the fisherman far up the lake
        var down = Down(CurrencyType.FISH_0, duration: 0.8f);
        var to = new Vector3(1f, 0f, 24f);
        SceneObject? landed = null;

        CurrencyCanvasToWorldHandler.OnConversion!(CurrencyType.FISH_0, to, icon => landed = icon);

        var icon = Scenes.FindFirst<WorldIcon>()!.Transform;
        var seen = camera.WorldToScreenPoint(icon.Position);
        var counter = counters[CurrencyType.FISH_0].Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(seen.X, seen.Y), new Vector2(counter.X, counter.Y)) < 0.5f, $"starts at {seen}, counter at {counter}");
        // WorldToScreenPoint returns the depth in Z. Equal depths at start and target mean the
        // icon begins on the target's depth plane, not at the camera.
        Assert.Equal(camera.WorldToScreenPoint(to).Z, seen.Z, 3);

        Seconds(0.9f);
        Assert.Same(icon.SceneObject, landed);
        VectorAssert.Near(to, icon.Position);
        // Unlike an upward icon, this one is not a child of its counter; it moves in world space.
        Assert.Null(icon.Parent);
        Assert.True(down.IsActiveAndEnabled);
    }

    [Fact]
    public void An_exchange_credits_its_gain_once_when_the_gold_icon_lands_after_a_hop_on_the_ice()
    {
        Down(CurrencyType.FISH_0);
        Up(CurrencyType.GOLD, delay: 0f, duration: 0.7f);
        Exchanges();
        var point = new Vector3(1f, 0f, 2f);
        Vector3? hopEnd = null;
        // Added beside the gold handler, this records where the upward flight begins, which is
        // where the hop ended.
        CurrencyWorldToCanvasHandler.OnConversion += (_, at, _) => hopEnd = at;
        var credits = 0;
        var goldIconHome = false;

        CurrencyConversionEvent.OnConversion!(CurrencyType.FISH_0, CurrencyType.GOLD, point, () =>
        {
            credits++;
            // Must be read inside the callback; by the time of the assertions the icon would be
            // home either way.
            goldIconHome = counters[CurrencyType.GOLD].Transform.GetChild(0).LocalPosition == Vector3.Zero;
        });

        // Down 0.8 s, the hop 0.1 + 1.5 s from the next frame, up 0.7 s.
        Seconds(2.6f);
        // At 2.6 s the flight down and the hop (0.8 + 1.6 = 2.4 s) are over, but the 0.7 s flight
        // up is not.
        Assert.NotNull(hopEnd);
        Assert.Equal(0, credits);
        var off = hopEnd!.Value - point;
        Assert.True(MathF.Abs(off.X) <= 2f && MathF.Abs(off.Z) <= 2f && off.Y == 0f, $"hopped {off}");
        // The paid icon has to be gone once the gold one is on its way.
        Assert.Null(Scenes.FindFirst<WorldIcon>());

        // Brings the clock to 3.05 s, just short of the arrival at about 3.15 s; the next step
        // reaches 3.35 s.
        Seconds(0.45f);
        Assert.Equal(0, credits);
        Seconds(0.3f);
        Assert.Equal(1, credits);
        Assert.True(goldIconHome, "credited before the gold icon arrived");

        Seconds(5f);
        Assert.Equal(1, credits);
        Assert.True(counters[CurrencyType.GOLD].Transform.GetChild(0).SceneObject.IsAlive(), "the exchange leaves the gold icon to the scene");
    }

    [Fact]
    public void Two_exchanges_in_quick_succession_each_credit_their_own_gain()
    {
        Down(CurrencyType.FISH_0);
        Up(CurrencyType.GOLD);
        Exchanges();
        var credited = new List<string>();

        CurrencyConversionEvent.OnConversion!(CurrencyType.FISH_0, CurrencyType.GOLD, Vector3.Zero, () => credited.Add("first"));
        // Shorter than the 0.8 s flight down, so both exchanges are under way together and must
        // not share a callback.
        Seconds(0.1f);
        CurrencyConversionEvent.OnConversion!(CurrencyType.FISH_0, CurrencyType.GOLD, Vector3.UnitX, () => credited.Add("second"));
        Seconds(6f);

        Assert.Equal(["first", "second"], credited);
    }

    /// <summary>
    /// The rows leave out the flight down, the flight up, and both. The callback must still come
    /// once, or the player would pay without receiving the gain.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_stage_that_no_handler_flies_is_skipped_and_the_gain_still_credited_once(bool paidFlies, bool gainFlies)
    {
        // Handlers of the other currency keep the lists non-empty, as in a scene with several counters.
        Down(paidFlies ? CurrencyType.FISH_0 : CurrencyType.GOLD);
        Up(gainFlies ? CurrencyType.GOLD : CurrencyType.FISH_0);
        Exchanges();
        var credits = 0;

        CurrencyConversionEvent.OnConversion!(CurrencyType.FISH_0, CurrencyType.GOLD, Vector3.Zero, () => credits++);
        Seconds(6f);

        Assert.Equal(1, credits);
    }

    [Fact]
    public void A_flight_whose_icon_is_destroyed_on_the_way_calls_nothing()
    {
        var up = Up(CurrencyType.FISH_0);
        var calls = 0;
        up.OnComplete.Add(_ => calls++);

        CurrencyWorldToCanvasHandler.OnConversion!(CurrencyType.FISH_0, Vector3.Zero, _ => calls++);
        // 0.2 s of delay and 0.1 s of the 0.5 s flight, so the icon is destroyed in mid-air.
        Seconds(0.3f);
        SceneObject.Destroy(counters[CurrencyType.FISH_0].Transform.GetChild(0).SceneObject);
        Seconds(2f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_disabled_handler_flies_nothing_and_leaves_the_list()
    {
        var up = Up(CurrencyType.FISH_0);
        up.Enabled = false;

        // It was the sole upward handler, so removing it leaves the delegate null, not empty;
        // callers have to expect that.
        Assert.Null(CurrencyWorldToCanvasHandler.OnConversion);
        Assert.False(CurrencyWorldToCanvasHandler.IsListening(CurrencyType.FISH_0));
    }

    [Fact]
    public void Key_C_runs_a_test_exchange_that_adds_ten_when_its_last_icon_lands()
    {
        Down(CurrencyType.GOLD);
        Up(CurrencyType.GOLD);
        Exchanges();
        var test = new SceneObject("Test").AddComponent<TestEffect>();
        test.currency = CurrencyType.GOLD;
        test.point = new SceneObject("Point");
        var before = CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

        // Held for four ticks, yet the final count allows for one exchange of ten only.
        run.Runtime.Input.SetKey(Key.C, true);
        Seconds(0.2f);
        run.Runtime.Input.SetKey(Key.C, false);
        // The gain may not be booked on the key press, only when the last icon lands.
        Assert.Equal(before, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
        Seconds(6f);

        Assert.Equal(before + 10, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
    }

    [Fact]
    public void The_test_hooks_fly_an_icon_down_hop_it_up_to_three_units_and_fly_it_back_up_without_paying()
    {
        // No exchange component is created: the test hooks chain the two flights themselves, which
        // is why the gold count must stay unchanged.
        Down(CurrencyType.GOLD);
        Up(CurrencyType.GOLD);
        var test = new SceneObject("Test").AddComponent<TestEffect>();
        test.currency = CurrencyType.GOLD;
        test.point = new SceneObject("Point");
        test.point.Transform.Position = new Vector3(2f, 0f, 3f);
        var ups = new List<Vector3>();
        CurrencyWorldToCanvasHandler.OnConversion += (_, at, _) => ups.Add(at);
        var before = CurrencyManager.Instance!.GetCount(CurrencyType.GOLD);

        test.CanvasToWorld();
        Seconds(4f);

        // Single also proves that one flight down leads to one flight up, not several.
        var from = Assert.Single(ups);
        var off = from - test.point.Transform.Position;
        Assert.True(MathF.Abs(off.X) <= 3f && MathF.Abs(off.Z) <= 3f && MathF.Abs(off.Y) < 1e-4f, $"hopped {off}");
        Assert.Null(Scenes.FindFirst<WorldIcon>());
        // The landed icon stays under its counter because the handler does not remove it.
        Assert.Equal(1, counters[CurrencyType.GOLD].Transform.ChildCount);
        Assert.Equal(before, CurrencyManager.Instance.GetCount(CurrencyType.GOLD));
    }

    /// <summary>Marks the world icons made by the flights.</summary>
    private sealed class WorldIcon : Component
    {
    }
}
