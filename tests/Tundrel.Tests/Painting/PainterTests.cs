/*
 * Checks when painters and the manager send work to the graphics device, by the number of commands
 * in each buffer that CountingDevice records. Start builds a viewed run and steps it once, which
 * already records the field's initialisation, so tests that count only strokes clear Runs before
 * they act. Painter tests mostly hand contacts straight to the component, and one drives a mop
 * through the physics world instead. Changing how many commands a stroke or an initialisation
 * issues means changing the two constants with it.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Painting;

/// <summary>What the painters and the manager do without a GPU: the calls, not the texels.</summary>
public class PainterTests
{
    private const int InitCommands = 5; // three targets made, then the island map drawn
    private const int StrokeCommands = 6; // one mesh draw, two blits, each with its target

    /// <summary>
    /// The device is set before the step so that it records the initialisation. The tuple hands
    /// over ownership of the run, which each caller disposes through its own using declaration.
    /// </summary>
    private static (TestRun Run, CountingDevice Device, PaintScene Scene) Start()
    {
        var run = new TestRun { Viewer = true }; // paint only shows, so it is worked out only where someone looks
        var device = new CountingDevice();
        run.Runtime.GraphicsDevice = device;
        var scene = new PaintScene();
        run.FixedSteps(1);
        return (run, device, scene);
    }

    private static TriggerPainter Painter(Vector3 at)
    {
        var painter = new SceneObject("Mop").AddComponent<TriggerPainter>();
        painter.Transform.Position = at;
        return painter;
    }

    [Fact]
    public void Headless_the_calls_are_accepted_and_nothing_is_made_on_the_gpu()
    {
        // No graphics device is set here, but there is a viewer, so the absence of GPU textures
        // comes from the default device and not from work skipped for lack of an onlooker.
        using var run = new TestRun { Viewer = true };
        var scene = new PaintScene();
        run.FixedSteps(1);
        var field = scene.Field;

        scene.Manager.paint(field, Vector3.Zero, 1f, 0.5f, 1f, Color.White);
        scene.Manager.paint(field, Vector3.Zero, 1f, 0.5f, 1f);
        // Switching off a field whose textures were never created on the GPU must pass without an
        // error, which the log check below covers.
        field.SceneObject.SetActive(false);
        run.FixedSteps(1);

        // The texture objects exist and can be bound to the material; only their GPU side is
        // missing.
        Assert.All([field.getMask, field.getSupport, field.getExtend, field.getUVIslands], t => Assert.False(t!.IsCreated));
        Assert.Null(Graphics.Device.ReadPixels(field.getMask!));
        Assert.Same(field.getExtend, field.getRenderer!.Material.GetTexture("_MaskTexture"));
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void With_nobody_to_see_it_a_stroke_is_not_worked_out_on_the_gpu_or_off_it()
    {
        using var run = new TestRun(); // as headless: no viewer
        var device = new CountingDevice();
        run.Runtime.GraphicsDevice = device;
        var scene = new PaintScene();
        run.FixedSteps(1);
        // Drops whatever the start recorded, so the check concerns the stroke alone.
        device.Runs.Clear();

        scene.Manager.paint(scene.Field, Vector3.Zero, 1f, 0.5f, 1f, Color.White);

        Assert.Empty(device.Runs);
    }

    [Fact]
    public void Each_operation_runs_one_buffer_and_leaves_it_empty()
    {
        var (run, device, scene) = Start();
        using var _ = run;

        scene.Manager.paint(scene.Field, Vector3.Zero, 1f, 0.5f, 1f, Color.White);
        scene.Manager.paint(scene.Field, Vector3.One, 1f, 0.5f, 1f, Color.White);

        // Nothing is cleared beforehand, so the first entry is the initialisation from Start. A
        // shared buffer that was not emptied after running would give 5, 11 and 17 instead of 5, 6
        // and 6.
        Assert.Equal([InitCommands, StrokeCommands, StrokeCommands], device.Runs);
    }

    [Fact]
    public void A_trigger_painter_paints_a_tagged_paintable_once_per_position()
    {
        var (run, device, scene) = Start();
        using var _ = run;
        var painter = Painter(new Vector3(0.5f, 0f, 0f));
        var trigger = scene.Field.GetComponent<Collider>()!;
        run.FixedSteps(1);
        device.Runs.Clear();

        // Three reports but two positions: the repeat at 0.5 adds nothing, and the move to 0.6
        // allows one more stroke.
        TriggerReports.Stay(painter, trigger);
        TriggerReports.Stay(painter, trigger); // still standing
        painter.Transform.Position = new Vector3(0.6f, 0f, 0f);
        TriggerReports.Stay(painter, trigger);

        Assert.Equal([StrokeCommands, StrokeCommands], device.Runs);
    }

    [Fact]
    public void A_trigger_painter_skips_untagged_colliders_the_origin_and_a_second_field_in_the_same_step()
    {
        var (run, device, scene) = Start();
        using var _ = run;
        var untagged = PaintScene.AddField("Untagged", Vector3.Zero, tag: "Untagged").GetComponent<Collider>()!;
        // Has the right tag but no Paintable component, so the tag alone must not lead to a
        // stroke.
        var plain = ProbeCollider.Create("No paintable", TriggerPainter.PAINTABLE);
        var second = PaintScene.AddField("Second", Vector3.Zero).GetComponent<Collider>()!;
        var atOrigin = Painter(Vector3.Zero);
        var moving = Painter(new Vector3(1f, 0f, 0f));
        run.FixedSteps(1);
        device.Runs.Clear();

        TriggerReports.Stay(atOrigin, scene.Field.GetComponent<Collider>()!);
        TriggerReports.Stay(moving, untagged);
        TriggerReports.Stay(moving, plain);
        Assert.Empty(device.Runs);

        // The painter has not moved since the two skipped colliders, so this stroke also shows
        // that a skipped one does not use up the position. The second field comes at the same
        // position and therefore gets nothing.
        TriggerReports.Stay(moving, scene.Field.GetComponent<Collider>()!);
        TriggerReports.Stay(moving, second);
        Assert.Equal([StrokeCommands], device.Runs);
    }

    [Fact]
    public void A_mop_riding_on_a_walking_body_paints_a_plots_snow_field_through_the_physics_world_while_it_moves()
    {
        var (run, device, _) = Start();
        using var __ = run;
        var plot = new SceneObject("Plot");
        new SnowField(LakeLayouts.Of(1).TileSize).Build(plot.Transform);
        var walker = new SceneObject("Fisherman");
        var body = walker.AddComponent<RigidBody>();
        var mop = new SceneObject("Mop");
        // The mop has no body of its own: it moves only with its parent, so its world position has
        // to be followed, as its local one never changes.
        mop.Transform.SetParent(walker.Transform, keepWorldPose: false);
        mop.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.6f);
        mop.AddComponent<SphereCollider>().IsTrigger = true;
        mop.AddComponent<TriggerPainter>();
        walker.Transform.Position = new Vector3(-1f, 0f, 0f);
        // Lets the components start and the first overlap be painted; the strokes from that are
        // then cleared and do not count towards the ten.
        run.FixedSteps(2);
        device.Runs.Clear();

        for (var i = 1; i <= 10; i++)
        {
            // The targets run from -0.9 to 0 in steps of 0.1, so each fixed step gives the mop a
            // new position.
            body.MovePosition(new Vector3(-1f + i * 0.1f, 0f, 0f));
            run.FixedSteps(1);
        }

        run.FixedSteps(5); // standing still

        Assert.Equal(Enumerable.Repeat(StrokeCommands, 10), device.Runs); // one per step moved, none standing
    }

    [Fact]
    public void A_collision_painter_paints_any_paintable_it_touches_and_nothing_else()
    {
        var (run, device, scene) = Start();
        using var _ = run;
        var untagged = PaintScene.AddField("Untagged", Vector3.Zero, tag: "Untagged").GetComponent<Collider>()!;
        var plain = ProbeCollider.Create("No paintable", TriggerPainter.PAINTABLE);
        var ball = new SceneObject("Ball");
        var painter = ball.AddComponent<CollisionPainter>();
        var own = ball.AddComponent<SphereCollider>();
        run.FixedSteps(1);
        device.Runs.Clear();

        ContactReports.Stay(painter, new Contact(own, untagged, Vector3.Zero, Vector3.UnitY));
        // The same contact again: unlike the trigger painter, this one checks neither the tag nor
        // whether it has moved, so both reports paint.
        ContactReports.Stay(painter, new Contact(own, untagged, Vector3.Zero, Vector3.UnitY));
        ContactReports.Stay(painter, new Contact(own, plain, Vector3.Zero, Vector3.UnitY));

        Assert.Equal([StrokeCommands, StrokeCommands], device.Runs);
    }

    [Fact]
    public void A_paintable_that_has_not_started_is_skipped()
    {
        var (run, device, scene) = Start();
        using var _ = run;
        // No step runs after this, so the component never starts and has no textures when the
        // manager is asked to use it.
        var unstarted = new SceneObject("Unstarted").AddComponent<Paintable>();
        device.Runs.Clear();

        scene.Manager.initTextures(unstarted);
        scene.Manager.paint(unstarted, Vector3.Zero, 1f, 1f, 1f);
        unstarted.Enabled = false; // releases nothing: it has made nothing

        Assert.Empty(device.Runs);
        Assert.Null(unstarted.getMask);
    }

    [Fact]
    public void A_manager_made_without_its_shaders_paints_nothing_and_does_not_fail()
    {
        var (run, device, scene) = Start();
        using var _ = run;
        // The field passed below is fully started, so the manager's missing shaders are the only
        // reason for nothing to run.
        var bare = new SceneObject("Bare").AddComponent<PaintManager>();
        run.FixedSteps(1);
        device.Runs.Clear();

        bare.initTextures(scene.Field);
        bare.paint(scene.Field, Vector3.Zero, 1f, 1f, 1f);

        Assert.Empty(device.Runs);
        Assert.Empty(run.Log.Errors);
    }
}
