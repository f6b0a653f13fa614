/*
 * Checks VTouchManager's down, hold and exit reports, both the plain kind and the kind that
 * carries a raycast hit, by setting pointer state and stepping one tick per frame. The two kinds
 * are separate closed types of one generic base, so each has static event slots of its own.
 * Reports subscribes to all six slots and keeps a single ordered list, which also reveals a report
 * of the wrong kind. Because the slots are static, subscriptions belong to no manager and last
 * until DeleteAction or a runtime restart clears them.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorLibrary.VTouch;
using VantorLibrary.VTouch.Example;
using Plain = VantorLibrary.VTouch.VTouchBase<VantorLibrary.VTouch.VTouchInfoCallBack>;
using WithHit = VantorLibrary.VTouch.VTouchBase<VantorLibrary.VTouch.VTouchRaycastInfoCallBack>;

namespace Tundrel.Tests.Input;

public class TouchCommandTests
{
    private const int TargetLayer = 3;

    /// <summary>Every report of both kinds, in order, as "kind.slot".</summary>
    private sealed class Reports
    {
        public readonly List<string> All = new();
        public readonly List<Collider> Hits = new();

        /// <summary>
        /// Subscribing happens in the constructor, so creating an instance is enough to start
        /// recording; the static slots then keep it reachable through the handlers.
        /// </summary>
        public Reports()
        {
            Plain.OnDown += _ => All.Add("plain.down");
            Plain.OnHold += _ => All.Add("plain.hold");
            Plain.OnExit += _ => All.Add("plain.exit");
            WithHit.OnDown += a => Hit("hit.down", a);
            WithHit.OnHold += a => Hit("hit.hold", a);
            WithHit.OnExit += a => Hit("hit.exit", a);
        }

        private void Hit(string name, VTouchRaycastInfo args)
        {
            All.Add(name);
            Hits.Add(args.RaycastHit.Collider);
        }
    }

    /// <summary>The main camera at the origin, looking along +Z.</summary>
    private static void NewCamera() =>
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    /// <summary>
    /// The default mask ~0 has every bit set, so it leaves out no layer.
    /// </summary>
    private static VTouchManager NewManager(VTouchInfoType type, int layerMask = ~0)
    {
        var manager = new SceneObject("Touch").AddComponent<VTouchManager>();
        manager._InfoType = type;
        manager._layerMask = layerMask;
        return manager;
    }

    /// <summary>One tick with the primary button in the given state and the pointer at a window pixel (origin top left).</summary>
    private static void Frame(TestRun run, bool down, float x = 640f, float y = 360f)
    {
        run.Runtime.Input.SetPointerPosition(new Vector2(x, y));
        run.Runtime.Input.SetPointerButton(0, down);
        run.FixedSteps(1);
    }

    [Fact]
    public void The_example_logs_press_hold_and_release_with_positions_from_the_lower_left()
    {
        using var run = new TestRun();
        NewManager(VTouchInfoType.InputInfo);
        new SceneObject("Example").AddComponent<TouchController>();

        // Window y counts from the top and reported y from the bottom of a 720 pixel high screen,
        // so 200 becomes 720 - 200 = 520 and 220.5 becomes 499.5.
        Frame(run, true, 100f, 200f);
        Frame(run, true, 110f, 210f);
        Frame(run, true, 120f, 220.5f);
        Frame(run, true, 130f, 230f);
        Frame(run, false, 140f, 240f);
        Frame(run, false, 150f, 250f);

        // The second vector of each message stays at the press point. The third is zero until
        // release, when it takes the release point (140, 480), while the first still shows the
        // last held position (130, 490). The sixth frame, with the button still up, logs nothing.
        Assert.Equal(
            [
                "VTouch_OnDown - (0.0, 0.0, 0.0)\n (100.0, 520.0, 0.0)\n (0.0, 0.0, 0.0)",
                "VTouch_OnHold - (110.0, 510.0, 0.0)\n (100.0, 520.0, 0.0)\n (0.0, 0.0, 0.0)",
                "VTouch_OnHold - (120.0, 499.5, 0.0)\n (100.0, 520.0, 0.0)\n (0.0, 0.0, 0.0)",
                "VTouch_OnHold - (130.0, 490.0, 0.0)\n (100.0, 520.0, 0.0)\n (0.0, 0.0, 0.0)",
                "VTouch_OnExit - (130.0, 490.0, 0.0)\n (100.0, 520.0, 0.0)\n (140.0, 480.0, 0.0)",
            ],
            run.Log.Messages);
    }

    [Fact]
    public void A_one_frame_tap_reports_down_then_exit_and_a_disabled_example_logs_nothing()
    {
        using var run = new TestRun();
        NewManager(VTouchInfoType.InputInfo);
        var reports = new Reports();
        var example = new SceneObject("Example").AddComponent<TouchController>();

        Frame(run, true);
        Frame(run, false);
        // Only the example stops listening here; the manager goes on reporting, so the third frame
        // adds a down to the reports but no third log message.
        example.Enabled = false;
        Frame(run, true);

        Assert.Equal(["plain.down", "plain.exit", "plain.down"], reports.All);
        Assert.Equal(2, run.Log.Messages.Count());
    }

    [Fact]
    public void Set_to_nothing_the_manager_reports_nothing()
    {
        using var run = new TestRun();
        var reports = new Reports();
        NewCamera();
        NewManager(VTouchInfoType.Nothing);

        Frame(run, true);
        Frame(run, true);
        Frame(run, false);

        Assert.Empty(reports.All);
    }

    [Theory]
    [InlineData(TargetLayer, 10f, 640f, 360f, true)]
    [InlineData(TargetLayer, 490f, 640f, 360f, true)]
    [InlineData(TargetLayer, 510f, 640f, 360f, false)] // beyond the ray's 500 units
    [InlineData(TargetLayer + 1, 10f, 640f, 360f, false)] // off the mask
    [InlineData(TargetLayer, 10f, 20f, 20f, false)] // pointer beside it
    public void With_raycast_only_frames_whose_ray_hits_a_collider_on_the_mask_report_with_the_hit(
        int layer, float distance, float x, float y, bool hits)
    {
        using var run = new TestRun();
        var reports = new Reports();
        NewCamera();
        var box = new SceneObject("Box") { Layer = layer };
        box.Transform.Position = new Vector3(0f, 0f, distance);
        var collider = box.AddComponent<BoxCollider>();
        // The box reaches 2 units either side of its centre, so at distance 490 its near face is
        // 488 away, within the ray, and at 510 it is 508 away, out of reach.
        collider.Size = new Vector3(4f);
        // 1 << 3 sets only bit 3, so a box on layer 4 is not in the mask.
        NewManager(VTouchInfoType.WithRaycast, 1 << TargetLayer);

        Frame(run, true, x, y);
        Frame(run, true, x, y);
        Frame(run, false, x, y);

        // An empty list on a miss means no plain reports either: the raycast kind does not fall
        // back to them.
        Assert.Equal(hits ? ["hit.down", "hit.hold", "hit.exit"] : [], reports.All);
        Assert.All(reports.Hits, h => Assert.Same(collider, h));
    }

    [Fact]
    public void Clearing_one_kind_of_slots_leaves_the_other_kind_subscribed()
    {
        using var run = new TestRun();
        // The object itself is not needed, only the six subscriptions its constructor makes.
        _ = new Reports();

        Plain.DeleteAction();

        Assert.Null(Plain.OnDown);
        Assert.Null(Plain.OnHold);
        Assert.Null(Plain.OnExit);
        Assert.NotNull(WithHit.OnDown);
        Assert.NotNull(WithHit.OnHold);
        Assert.NotNull(WithHit.OnExit);
        run.Restart();
        Assert.Null(WithHit.OnDown);
    }
}
