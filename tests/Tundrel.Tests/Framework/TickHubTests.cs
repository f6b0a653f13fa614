/*
 * Checks the static tick events of VantorBehaviour, which live instances raise for whoever has
 * subscribed. Subscribers need no instance of their own, but ticks come only while some enabled
 * hub exists, and each hub raises them again. Counts adds up the four events, and the tests step
 * the run and compare totals.
 */
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.Core.Engine;

namespace Tundrel.Tests.Framework;

public class TickHubTests
{
    /// <summary>
    /// Adds no behaviour, so the ticks seen come from the base class.
    /// </summary>
    private sealed class Hub : VantorBehaviour
    {
        protected override void OnEnable()
        {
        }

        protected override void OnDisable()
        {
        }
    }

    private sealed class Counts
    {
        public int Start;
        public int Update;
        public int Fixed;
        public int Late;

        public void Subscribe()
        {
            VantorBehaviour.OnStart += () => Start++;
            VantorBehaviour.OnUpdate += () => Update++;
            VantorBehaviour.OnFixedUpdate += () => Fixed++;
            VantorBehaviour.OnLateUpdate += () => Late++;
        }
    }

    private static Hub NewHub(string name) => new SceneObject(name).AddComponent<Hub>();

    [Fact]
    public void Without_an_instance_nothing_is_raised()
    {
        using var run = new TestRun();
        var counts = new Counts();
        counts.Subscribe();

        run.FixedSteps(5);

        Assert.Equal((0, 0, 0, 0), (counts.Start, counts.Update, counts.Fixed, counts.Late));
    }

    [Fact]
    public void Every_enabled_instance_raises_every_tick_for_all_subscribers()
    {
        using var run = new TestRun();
        var counts = new Counts();
        counts.Subscribe();
        NewHub("A");
        var b = NewHub("B");

        run.FixedSteps(3);

        // Two hubs over three steps raise each tick 2 * 3 = 6 times, while start comes once per
        // hub.
        Assert.Equal((2, 6, 6, 6), (counts.Start, counts.Update, counts.Fixed, counts.Late));

        b.Enabled = false;
        run.FixedSteps(1);

        Assert.Equal((2, 7, 7, 7), (counts.Start, counts.Update, counts.Fixed, counts.Late));
    }

    [Fact]
    public void A_raise_calls_the_list_as_it_was_when_the_raise_began()
    {
        using var run = new TestRun();
        var calls = new List<string>();
        // Declared before it is assigned, because the lambda has to name itself to unsubscribe.
        VantorCallBack? leaver = null;
        VantorCallBack stayer = () => calls.Add("stayer");
        VantorCallBack never = () => calls.Add("never");
        leaver = () =>
        {
            calls.Add("leaver");
            VantorBehaviour.OnUpdate -= leaver;
            VantorBehaviour.OnUpdate -= never; // never subscribed: changes nothing
        };
        VantorBehaviour.OnUpdate += leaver;
        VantorBehaviour.OnUpdate += stayer;
        NewHub("A");
        NewHub("B");

        run.FixedSteps(2);

        // Two hubs over two steps make four raises. The leaver removes itself during the first,
        // yet the stayer behind it is still called in that raise, so it appears four times.
        Assert.Equal(["leaver", "stayer", "stayer", "stayer", "stayer"], calls);
    }

    [Fact]
    public void Subscribers_belong_to_one_app_run()
    {
        using var run = new TestRun();
        var counts = new Counts();
        counts.Subscribe();
        run.Restart();
        // The hub is made after the restart so that ticks are raised; a count of 0 then means the
        // old subscriber was dropped.
        NewHub("A");

        run.FixedSteps(1);

        Assert.Equal(0, counts.Update);
    }
}
