/*
 * Checks the texels that painting leaves in a paintable's textures and the picture a camera then
 * renders. Outside the two snow-field tests, a test takes its run from Start, paints through the
 * scene's manager and compares arrays obtained with Read. Those arrays run row by row, and World
 * ties an index to the point of the flat field it covers, so that a brush's reach can be checked
 * in metres. The snow-field tests do their own set-up, and Pixel finds a world point in the
 * rendered picture. A paintable has to go through one fixed step before it is painted.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using Tundrel.Tests.Support;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Painting;

/// <summary>Strokes drawn for real under software GL and read back texel by texel.</summary>
[Collection(PaintGpuCollection.Name)]
public sealed class PaintGpuTests(GpuWindow gpu)
{
    private const int Size = Paintable.TEXTURE_SIZE;
    private const float Level = 1f / 255f;
    /// <summary>
    /// Off the origin and with unequal X and Z, so a brush that ignored the field's position or
    /// swapped the axes would miss the expected texels.
    /// </summary>
    private static readonly Vector3 FieldAt = new(10f, 0f, 3f);

    /// <summary>
    /// The device has to be in place before the step, because that step starts the scene's
    /// components and makes the field's textures. The caller owns the returned run and disposes it.
    /// </summary>
    private TestRun Start(out PaintScene scene)
    {
        var run = new TestRun { Viewer = true }; // paint only shows, so it is worked out only where someone looks
        run.Runtime.GraphicsDevice = gpu.Device;
        scene = new PaintScene(FieldAt);
        run.FixedSteps(1);
        return run;
    }

    private Color[] Read(RenderTexture texture) => gpu.Device.ReadPixels(texture)!;

    /// <summary>Where a texel of the flat test field lies: u runs along +X, v along +Z.</summary>
    private static Vector3 World(int index)
    {
        // Half a texel is added to aim at the texel's centre: x = 0 lies half a texel inside the
        // field's -X edge, not on it.
        var (x, y) = (index % Size, index / Size);
        return FieldAt + new Vector3(((x + 0.5f) / Size - 0.5f) * PaintScene.FieldSize, 0f, ((y + 0.5f) / Size - 0.5f) * PaintScene.FieldSize);
    }

    /// <summary>
    /// The mask starts clear, so strength 0.5 with white ends at 0.5 in all four channels, alpha
    /// included. The row with null leaves the colour to the paintable's default, expected to be
    /// red.
    /// </summary>
    public static TheoryData<float, float, float, Color?, Color> Strokes => new()
    {
        // radius, hardness, strength, colour; expected at the centre
        { 1f, 1f, 1f, Color.White, Color.White },
        { 1f, 1f, 0.5f, Color.White, new Color(0.5f, 0.5f, 0.5f, 0.5f) },
        { 0.6f, 0.4f, 1f, new Color(0.2f, 0.9f, 0.4f, 0.7f), new Color(0.2f, 0.9f, 0.4f, 0.7f) },
        { 1f, 0.5f, 1f, null, Color.Red },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_moves_the_mask_towards_its_colour_within_its_reach_and_leaves_the_rest_alone(
        float radius, float hardness, float strength, Color? color, Color centre)
    {
        using var run = Start(out var scene);
        var centrePoint = FieldAt + new Vector3(0.3f, 0f, -0.2f);

        scene.Manager.paint(scene.Field, centrePoint, radius, hardness, strength, color);

        var mask = Read(scene.Field.getMask!);
        // The brush fades between radius - soft and radius + soft. For radius 0.6 and hardness
        // 0.4, soft is 0.36: with the 0.02 m margin, texels nearer than 0.22 m must have the full
        // colour and those beyond 0.98 m must be untouched. The band between is not checked here.
        var soft = radius * (1f - hardness);
        var (inside, outside) = (0, 0);
        for (var i = 0; i < mask.Length; i++)
        {
            var d = Vector3.Distance(World(i), centrePoint);
            if (d < radius - soft - 0.02f)
            {
                AssertNear(centre, mask[i], 2f * Level, $"texel {i} at {d:0.00} m");
                inside++;
            }
            else if (d > radius + soft + 0.02f)
            {
                Assert.Equal(Color.Clear, mask[i]);
                outside++;
            }
        }

        // Without this the loop could pass having compared nothing, for instance if World placed
        // every texel inside the fading band.
        Assert.True(inside > 100 && outside > 100, $"{inside} texels inside, {outside} outside");
    }

    [Fact]
    public void A_soft_brush_weakens_steadily_from_its_centre_and_is_at_half_weight_at_its_radius()
    {
        using var run = Start(out var scene);

        // Hardness 0 spreads the fade over the whole brush, from full weight at the centre to none
        // at twice the radius.
        scene.Manager.paint(scene.Field, FieldAt, 1f, 0f, 1f, Color.White);

        var mask = Read(scene.Field.getMask!);
        var row = Size / 2 * Size;
        var previous = 1f;
        for (var x = Size / 2; x < Size; x++)
        {
            // One 8-bit level of rise is allowed for rounding, which also lets the first texel
            // pass against the starting value of 1.
            Assert.True(mask[row + x].A <= previous + Level, $"texel {x} rises");
            previous = mask[row + x].A;
        }

        // One metre is Size / FieldSize texels, so this is the texel one radius along +X from the
        // centre, where half the weight is expected.
        var atRadius = row + (int)(Size / 2 + Size / PaintScene.FieldSize);
        Assert.Equal(0.5f, mask[atRadius].A, 0.03f);
    }

    [Fact]
    public void After_a_stroke_the_support_and_the_extended_mask_equal_the_mask_over_a_layout_that_covers_it_all()
    {
        using var run = Start(out var scene);

        scene.Manager.paint(scene.Field, FieldAt, 1.2f, 0.5f, 0.8f, Color.White);
        scene.Manager.paint(scene.Field, FieldAt + Vector3.UnitX, 0.7f, 0.9f, 0.6f, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        var mask = Read(scene.Field.getMask!);
        Assert.Equal(mask, Read(scene.Field.getSupport!));
        // The extended mask differs from the mask only in texels outside the layout, and this
        // field's layout leaves none, so the two can be compared exactly.
        Assert.Equal(mask, Read(scene.Field.getExtend!));
        Assert.Contains(mask, p => p.A > 0.3f);
    }

    [Fact]
    public void An_alpha_only_paintable_holds_exactly_the_alpha_of_a_full_one_after_the_same_strokes()
    {
        using var run = Start(out var scene);
        var single = PaintScene.AddField("Alpha only", FieldAt);
        single.alphaOnly = true;
        // The second field was added after Start's step, so it needs one of its own; alphaOnly is
        // set before that, while its textures are still unmade.
        run.FixedSteps(1);
        (Vector3 At, float Radius, float Hardness, float Strength, Color? Color)[] strokes =
        [
            (new(0.3f, 0f, -0.2f), 1.2f, 0.5f, 0.8f, Color.White),
            (new(-0.5f, 0f, 0.4f), 0.7f, 0.9f, 0.6f, new Color(0.9f, 0.1f, 0.3f, 0.4f)), // its alpha is what counts
            (new(0.1f, 0f, 0.1f), 0.9f, 0.2f, 0.3f, Color.Clear),
            (new(-1f, 0f, -1f), 0.6f, 1f, 0.5f, null),
        ];
        foreach (var (at, radius, hardness, strength, color) in strokes)
        {
            scene.Manager.paint(scene.Field, FieldAt + at, radius, hardness, strength, color);
            scene.Manager.paint(single, FieldAt + at, radius, hardness, strength, color);
        }

        // An alpha-only texture is expected to read back with its one value in all four channels,
        // so the full field's alpha is spread the same way before comparing.
        static Color[] Alpha(Color[] texels) => texels.Select(p => new Color(p.A, p.A, p.A, p.A)).ToArray();
        Assert.Equal(Alpha(Read(scene.Field.getMask!)), Read(single.getMask!));
        Assert.Equal(Alpha(Read(scene.Field.getSupport!)), Read(single.getSupport!));
        Assert.Equal(Alpha(Read(scene.Field.getExtend!)), Read(single.getExtend!));
        Assert.Equal(Read(scene.Field.getUVIslands!), Read(single.getUVIslands!));
        Assert.Contains(Read(single.getMask!), p => p.A is > 0.2f and < 0.8f); // partly painted, not only 0 and 1
    }

    [Fact]
    public void The_extended_mask_reaches_the_offset_past_the_layouts_edges_and_no_further()
    {
        using var run = Start(out var scene);
        var island = PaintScene.AddField("Island", FieldAt);
        var renderer = island.GetComponent<MeshRenderer>()!;
        // A quad two metres wide that uses only the middle of the UV square, from 0.25 to 0.75,
        // which leaves bare texels on every side for the extension to run into.
        renderer.Mesh = new Mesh(
            "Middle quarter",
            [new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new(0.25f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f), new(0.75f, 0.25f)],
            [0, 1, 2, 0, 2, 3]);
        island.extendsIslandOffset = 2f;
        run.FixedSteps(1);

        // Radius 5 at full hardness covers the whole quad, whose corners are 1.41 m out, so only
        // the layout decides where the mask ends.
        scene.Manager.paint(island, FieldAt, 5f, 1f, 1f, Color.White);

        var mask = Read(island.getMask!);
        var extend = Read(island.getExtend!);
        var islands = Read(island.getUVIslands!);
        var row = Size / 2 * Size;
        const int first = Size / 4; // the first covered column
        Assert.Equal(Color.White, islands[row + first]);
        Assert.Equal(Color.Clear, islands[row + first - 1]);
        Assert.Equal(Color.Clear, mask[row + first - 1]);
        // With an offset of 2, the two columns before the first covered one are filled and the
        // third stays clear, while the mask itself stops at the layout's edge.
        Assert.Equal(Color.White, extend[row + first - 1]);
        Assert.Equal(Color.White, extend[row + first - 2]);
        Assert.Equal(Color.Clear, extend[row + first - 3]);
        Assert.Equal(Color.White, extend[row + Size / 2]);
    }

    [Fact]
    public void Sweeping_a_plots_field_clears_all_of_it_and_the_reload_strokes_bring_all_the_snow_back()
    {
        using var run = new TestRun { Viewer = true };
        run.Runtime.GraphicsDevice = gpu.Device;
        var layout = LakeLayouts.Starter;
        var manager = new PaintScene(name: "Manager").Manager;
        var plot = new SceneObject("Plot");
        var field = new SnowField(layout.TileSize).Build(plot.Transform);
        run.FixedSteps(1);
        const int frames = 30; // one second of strokes at a slow frame rate

        for (var i = 0; i < frames; i++)
        {
            // The corners of a square tile are about 4.24 sixths of its width from the middle,
            // beyond the 3.5 sixths where the brush is at half weight, so they gain least from
            // each stroke. The clearing strokes below use 5 sixths and reach them with more than
            // half weight.
            manager.paint(field, plot.Transform.Position, layout.TileSize / 6f * 3.5f, 0.1f, 0.2f, Color.White);
        }

        var islands = Read(field.getUVIslands!);
        var swept = Read(field.getExtend!);
        for (var i = 0; i < frames; i++)
        {
            manager.paint(field, plot.Transform.Position, layout.TileSize / 6f * 5f, 0.1f, 0.1f, Color.Clear);
        }

        var snowy = Read(field.getExtend!);
        for (var i = 0; i < islands.Length; i++)
        {
            // Covered texels are white in the island map and the others clear, so red is enough to
            // pick out those that belong to the field.
            if (islands[i].R > 0.5f)
            {
                Assert.True(swept[i].A > 0.7f, $"texel {i} is still snowy after the sweep: {swept[i]}");
                Assert.True(snowy[i].A < 0.12f, $"texel {i} stays swept after the reload: {snowy[i]}");
            }
        }

        Assert.Contains(islands, p => p.R > 0.5f);
    }

    [Fact]
    public void The_field_shows_snow_where_its_extended_mask_is_clear_and_ice_where_it_is_painted()
    {
        using var run = new TestRun { Viewer = true };
        run.Runtime.GraphicsDevice = gpu.Device;
        const int size = 64;
        // The screen has to be the size of the target, because Pixel uses screen coordinates as
        // indices into the picture read from it.
        run.Runtime.ScreenSize = new Vector2(size, size);
        var manager = new PaintScene(name: "Manager").Manager;
        var plot = new SceneObject("Plot");
        var field = new SnowField(LakeLayouts.Starter.TileSize).Build(plot.Transform);
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 12f, 0f);
        eye.Transform.Rotation = MathUtil.Euler(90f, 0f, 0f); // straight down, +X still to the right
        eye.BackgroundColor = Color.Black;
        run.FixedSteps(1);
        var half = field.getRenderer!.Mesh!.BoundsMax.X;

        // The right half swept, by small strokes down its middle.
        for (var z = -half; z <= half; z += 0.2f)
        {
            // Centred halfway out with a radius of the same length, each hard stroke spans x from
            // 0 to half and leaves the -X side unpainted.
            manager.paint(field, new Vector3(half * 0.5f, 0f, z), half * 0.5f, 1f, 1f, Color.White);
        }

        var target = new RenderTexture(size, size, hasDepth: true);
        new RaylibSceneRenderer(gpu.Device).Render(eye, target);
        var pixels = Read(target);

        Assert.Same(field.getExtend, field.getRenderer.Material.GetTexture("_MaskTexture"));
        var snow = Pixel(eye, pixels, size, new Vector3(-half * 0.5f, 0.2f, 0f));
        var ice = Pixel(eye, pixels, size, new Vector3(half * 0.5f, 0.1f, 0f));
        // Snow is recognised as bright and nearly neutral, ice by blue clearly exceeding red, so
        // small changes of shading do not fail the test.
        Assert.True(snow.B - snow.R < 0.12f && snow.R > 0.6f, $"snow looks {snow}");
        Assert.True(ice.B - ice.R > 0.2f, $"ice looks {ice}");
    }

    [Fact]
    public void A_paintable_switched_off_gives_back_its_textures()
    {
        using var run = Start(out var scene);
        scene.Manager.paint(scene.Field, FieldAt, 1f, 1f, 1f, Color.White);
        RenderTexture[] textures = [scene.Field.getMask!, scene.Field.getExtend!, scene.Field.getUVIslands!, scene.Field.getSupport!];
        Assert.All(textures, t => Assert.True(t.IsCreated));

        // No step follows, so the textures must be released by the switch itself and not by a
        // later update.
        scene.Field.Enabled = false;

        Assert.All(textures, t => Assert.False(t.IsCreated));
    }

    private static Color Pixel(Camera eye, Color[] pixels, int size, Vector3 world)
    {
        var p = eye.WorldToScreenPoint(world);
        // Screen Y counts down from the top: for size 64, a Y of 10.4 gives row 63 - 10 = 53. The
        // point must be on screen, or the index falls in another row or outside the array.
        var row = size - 1 - (int)p.Y; // texel rows count up from the bottom
        return pixels[row * size + (int)p.X];
    }

    private static void AssertNear(Color expected, Color actual, float tolerance, string where)
    {
        // The channel that is furthest off decides, so an error in alpha alone is enough to fail.
        var d = expected.ToVector4() - actual.ToVector4();
        Assert.True(MathF.Max(MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)), MathF.Max(MathF.Abs(d.Z), MathF.Abs(d.W))) <= tolerance,
            $"{where}: expected {expected}, got {actual}");
    }
}
