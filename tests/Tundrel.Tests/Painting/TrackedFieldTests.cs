/*
 * Checks when a snow field that mirrors its paint mask on the CPU sends work to the GPU, and which
 * of its two renderers shows. Start puts a CountingDevice behind the runtime and builds one plot;
 * the tests paint through the manager and compare Device.Runs, one number per batch of commands,
 * with the constants below. A stroke on a sleeping field first adds a wake batch, one on a dozing
 * field a restore batch, and one on a field that is awake only its own. Falling asleep or dozing
 * needs FixedSteps, while the renderers switch within the stroke itself.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Painting;

/// <summary>A plot's snow field, which keeps its mask on the CPU: what it asks of the GPU, and how it is drawn.</summary>
public class TrackedFieldTests
{
    private const int WakeCommands = 8; // three targets made and filled, then the island map drawn
    private const int StrokeCommands = 8; // one mesh draw, two blits, each with its target, inside a scissor
    private const int RestoreCommands = 4; // two blits from the extended mask, then the island map drawn
    /// <summary>
    /// The plot stands away from the origin and strokes are aimed at this same point, so positions
    /// given to paint are world positions.
    /// </summary>
    private static readonly Vector3 PlotAt = new(20f, 0f, 0f);
    private static readonly float TileSize = LakeLayouts.Of(1).TileSize;

    private sealed record Plot(TestRun Run, CountingDevice Device, PaintManager Manager, Paintable Field)
    {
        /// <summary>
        /// Relies on the still renderer's object being the first child of the field's object;
        /// another child put before it would break the lookup.
        /// </summary>
        public MeshRenderer Still => Field.SceneObject.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!;

        /// <summary>
        /// Each stroke is weak (0.2), so it takes many to bring the mask to full white.
        /// </summary>
        public void Sweep(int strokes) => Repeat(strokes, () => Manager.paint(Field, PlotAt, TileSize / 6f * 3.5f, 0.1f, 0.2f, Color.White));

        /// <summary>
        /// Painting with clear takes the sweep back a tenth at a time, so one stroke on a fully
        /// swept field leaves about nine tenths.
        /// </summary>
        public void Reload(int strokes) => Repeat(strokes, () => Manager.paint(Field, PlotAt, TileSize / 6f * 5f, 0.1f, 0.1f, Color.Clear));

        private static void Repeat(int times, Action stroke)
        {
            for (var i = 0; i < times; i++)
            {
                stroke();
            }
        }
    }

    /// <summary>
    /// The caller owns the returned Run and must dispose it, which the tests do with a using on
    /// plot.Run.
    /// </summary>
    private static Plot Start()
    {
        var run = new TestRun { Viewer = true }; // paint only shows, so it is worked out only where someone looks
        var device = new CountingDevice();
        run.Runtime.GraphicsDevice = device;
        var manager = new PaintScene(name: "Manager").Manager;
        var plot = new SceneObject("Plot");
        plot.Transform.Position = PlotAt;
        var field = new SnowField(TileSize).Build(plot.Transform);
        run.FixedSteps(1);
        // Cleared after the first step, so that commands sent during setup are not counted with
        // the strokes.
        device.Runs.Clear();
        return new Plot(run, device, manager, field);
    }

    [Fact]
    public void A_field_is_made_on_the_gpu_at_its_first_stroke_and_skips_strokes_that_would_change_nothing()
    {
        var plot = Start();
        using var _ = plot.Run;
        Assert.True(plot.Field.IsAsleep);

        plot.Manager.paint(plot.Field, PlotAt, 1f, 0.6f, 1f, Color.Clear); // clear on clear
        Assert.Empty(plot.Device.Runs);

        plot.Manager.paint(plot.Field, PlotAt, 1f, 1f, 1f, Color.White);
        plot.Manager.paint(plot.Field, PlotAt, 1f, 1f, 1f, Color.White); // the same again: already white
        // Two white strokes were asked for but only one stroke batch follows the wake, which shows
        // that the repeat was dropped.
        Assert.Equal([WakeCommands, StrokeCommands], plot.Device.Runs);
        Assert.False(plot.Field.IsAsleep);

        // Half a metre aside, the brush reaches vertices that are not white yet, so it is sent;
        // the field is awake, so no second wake batch comes.
        plot.Manager.paint(plot.Field, PlotAt + new Vector3(0.5f, 0f, 0f), 1f, 1f, 1f, Color.White);
        Assert.Equal([WakeCommands, StrokeCommands, StrokeCommands], plot.Device.Runs);
    }

    [Fact]
    public void A_brush_that_could_fall_between_the_vertices_of_a_coarse_mesh_always_paints()
    {
        using var run = new TestRun { Viewer = true };
        var device = new CountingDevice();
        run.Runtime.GraphicsDevice = device;
        var manager = new PaintScene(name: "Manager").Manager;
        var coarse = PaintScene.AddField("Coarse", PlotAt); // half-metre cells
        coarse.tracksMask = true;
        run.FixedSteps(1);
        device.Runs.Clear();

        // The nearest vertices are about 0.35 m away (0.25 along both axes) and the brush reaches
        // 0.2 m, so it touches none. The vertices cannot show that a repeat changes nothing, so
        // the repeat is painted too.
        manager.paint(coarse, PlotAt + new Vector3(0.25f, 0f, 0.25f), 0.2f, 1f, 1f, Color.White); // between four vertices
        manager.paint(coarse, PlotAt + new Vector3(0.25f, 0f, 0.25f), 0.2f, 1f, 1f, Color.White);

        Assert.Equal([WakeCommands, StrokeCommands, StrokeCommands], device.Runs);
    }

    [Fact]
    public void The_still_look_stands_in_while_the_mask_is_clear_or_swept_all_over_and_the_textures_sleep_a_frame_later()
    {
        var plot = Start();
        using var _ = plot.Run;
        var live = plot.Field.getRenderer!;
        // Kept from before any stroke, to check at the end that the very same mesh and material
        // come back.
        var (snowyMesh, snowyLook) = (plot.Still.Mesh, plot.Still.SharedMaterial!);
        // Just one of the two renderers may show at a time, and the mesh and material are compared
        // by reference, not by looks.
        void AssertStill(Mesh? mesh, Material material)
        {
            Assert.False(live.Visible);
            Assert.True(plot.Still.Visible);
            Assert.Same(mesh, plot.Still.Mesh);
            Assert.Same(material, plot.Still.SharedMaterial);
        }

        AssertStill(snowyMesh, snowyLook);

        plot.Manager.paint(plot.Field, PlotAt, 0.8f, 0.6f, 1f, Color.White);
        Assert.True(live.Visible);
        Assert.False(plot.Still.Visible);
        plot.Run.FixedSteps(1);
        Assert.False(plot.Field.IsAsleep); // part swept: the look reads the mask

        plot.Sweep(60); // as the plot's own sweep does over a second
        Assert.Equal(4, plot.Still.Mesh!.VertexCount);
        // The mesh is compared with itself here, so this call checks only visibility and material;
        // the vertex count above is what tests the mesh.
        AssertStill(plot.Still.Mesh, SnowFieldLook.Swept);
        // The look has changed already, but the textures are let go only by the next step.
        Assert.False(plot.Field.IsAsleep);
        plot.Run.FixedSteps(1);
        Assert.True(plot.Field.IsAsleep);
        // A mask of one colour can be made again from that colour alone, which is what allows the
        // field to sleep.
        Assert.True(plot.Field.Mirror!.IsUniform(out var swept));
        Assert.Equal(Color.White, swept);

        plot.Device.Runs.Clear();
        plot.Reload(1);
        Assert.Equal([WakeCommands, StrokeCommands], plot.Device.Runs);
        Assert.False(plot.Field.IsAsleep);
        Assert.False(live.Visible); // nine tenths swept still looks all ice
        // Eleven weak strokes in all take the mask far enough from white for the live look to
        // return.
        plot.Reload(10);
        Assert.True(live.Visible);
        plot.Reload(120);
        AssertStill(snowyMesh, snowyLook);
        plot.Run.FixedSteps(1);
        Assert.True(plot.Field.IsAsleep);
    }

    [Fact]
    public void A_part_swept_field_left_alone_keeps_only_its_extended_mask_and_its_next_stroke_remakes_the_rest()
    {
        var plot = Start();
        using var _ = plot.Run;
        plot.Manager.paint(plot.Field, PlotAt, 0.8f, 0.6f, 1f, Color.White);
        // Seconds turned into steps, rounded up. If that gave 500, the field would have to be
        // awake after 498 steps and dozing after 501; the margin on both sides absorbs rounding.
        var doze = (int)MathF.Ceiling(SnowFieldDetail.DozeAfter / Clock.FixedDeltaTime);
        plot.Run.FixedSteps(doze - 2);
        Assert.False(plot.Field.IsDozing);

        plot.Run.FixedSteps(3);
        Assert.True(plot.Field.IsDozing);
        Assert.False(plot.Field.IsAsleep);
        Assert.True(plot.Field.getRenderer!.Visible);

        plot.Device.Runs.Clear();
        plot.Manager.paint(plot.Field, PlotAt + new Vector3(0.4f, 0f, 0f), 0.8f, 0.6f, 1f, Color.White);
        // A restore, not a wake: the earlier stroke is copied back from the extended mask, whereas
        // a wake starts from targets filled afresh and would lose it.
        Assert.Equal([RestoreCommands, StrokeCommands], plot.Device.Runs);
        Assert.False(plot.Field.IsDozing);
    }

    [Fact]
    public void A_mark_too_faint_to_show_keeps_the_still_look_and_the_field_dozes_as_it_cannot_sleep()
    {
        var plot = Start();
        using var _ = plot.Run;
        plot.Manager.paint(plot.Field, PlotAt, 1f, 1f, 0.01f, Color.White);
        // The mask is no longer empty, yet stays under the level at which the look would have to
        // show it.
        Assert.InRange(plot.Field.Mirror!.MaxAlpha, 0.001f, SnowFieldDetail.ClearBelow);
        Assert.True(plot.Still.Visible);

        plot.Run.FixedSteps((int)MathF.Ceiling(SnowFieldDetail.DozeAfter / Clock.FixedDeltaTime) + 1);

        Assert.False(plot.Field.IsAsleep); // its mask is not one colour, so it cannot be remade from one
        Assert.True(plot.Field.IsDozing);
    }
}
