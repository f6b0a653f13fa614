using System.Numerics;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using Tundrel.Tests.Support;
using VantorGames.Painting;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Painting;

/// <summary>A plot's snow field drawn and painted for real: its cheap looks and its CPU mask against the GPU's.</summary>
[Collection(PaintGpuCollection.Name)]
public sealed class SnowFieldGpuTests(GpuWindow gpu)
{
    private const int Size = Paintable.TEXTURE_SIZE;
    private const int Shot = 96;
    private static readonly Vector3 PlotAt = new(30f, 0f, 0f);
    private static readonly float TileSize = LakeLayouts.Starter.TileSize;

    private TestRun Start(out PaintManager manager, out Paintable field)
    {
        var run = new TestRun { Viewer = true }; // paint only shows, so it is worked out only where someone looks
        run.Runtime.GraphicsDevice = gpu.Device;
        // Matches the size of the target that Render draws into.
        run.Runtime.ScreenSize = new Vector2(Shot, Shot);
        manager = new PaintScene(name: "Manager").Manager;
        var plot = new SceneObject("Plot");
        plot.Transform.Position = PlotAt;
        field = new SnowField(TileSize).Build(plot.Transform);
        run.FixedSteps(1);
        return run;
    }

    /// <summary>
    /// Relies on the still look being the first child of the field; another child placed before it
    /// would break the lookup.
    /// </summary>
    private static MeshRenderer Still(Paintable field) => field.SceneObject.Transform.Children[0].SceneObject.GetComponent<MeshRenderer>()!;

    private static void Sweep(PaintManager manager, Paintable field)
    {
        for (var i = 0; i < 60; i++)
        {
            manager.paint(field, PlotAt, TileSize / 6f * 3.5f, 0.1f, 0.2f, Color.White);
        }
    }

    /// <summary>The field from above and aside, in the sun, as the game's camera sees a plot.</summary>
    private Color[] Render(bool live, Paintable field)
    {
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        eye.Transform.Position = PlotAt + new Vector3(0f, 5f, -4.5f);
        eye.Transform.Rotation = MathUtil.LookRotation(PlotAt - eye.Transform.Position);
        // Both flags are set on every call, so exactly one look is drawn whatever the previous
        // call left behind.
        field.getRenderer!.Visible = live;
        Still(field).Visible = !live;
        var target = new RenderTexture(Shot, Shot, hasDepth: true);
        new RaylibSceneRenderer(gpu.Device).Render(eye, target);
        var pixels = gpu.Device.ReadPixels(target)!;
        target.Release();
        // Each call makes its own camera and target and removes both, so that repeated renders in
        // one test do not pile them up in the scene.
        SceneObject.Destroy(eye.SceneObject);
        return pixels;
    }

    // The snow's thinned grid shades as the whole one does; only its outline may cross a pixel or two differently.
    private static void AssertAlike(Color[] expected, Color[] actual)
    {
        var off = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            var d = Vector4.Abs(expected[i].ToVector4() - actual[i].ToVector4());
            // Alpha is left out, as only the visible colour has to agree.
            var worst = MathF.Max(MathF.Max(d.X, d.Y), d.Z);
            if (worst > 3f / 255f)
            {
                off.Add(worst * 255f);
            }
        }

        // A picture of 96 by 96 has 9216 pixels, so up to 9 may differ. The message is built even
        // when the check passes, and DefaultIfEmpty keeps Max from throwing when no pixel was off.
        Assert.True(off.Count <= expected.Length / 1000, $"{off.Count} pixels differ by more than 3 levels, by up to {off.DefaultIfEmpty().Max():0}");
    }

    [Fact]
    public void The_still_looks_draw_the_same_pixels_as_the_field_reading_its_mask()
    {
        using var run = Start(out var manager, out var field);
        var snowyLive = Render(live: true, field);
        AssertAlike(snowyLive, Render(live: false, field));
        // Two pictures that both missed the field would also match, so something bright must be in
        // view.
        Assert.Contains(snowyLive, p => p.R > 0.8f); // the field is in the picture

        Sweep(manager, field);
        var sweptLive = Render(live: true, field);
        AssertAlike(sweptLive, Render(live: false, field));
        // Shows that the sweep changed the picture; otherwise the second comparison would only
        // repeat the first.
        Assert.NotEqual(snowyLive, sweptLive);
    }

    [Fact]
    public void The_mask_kept_on_the_cpu_matches_the_gpu_at_every_vertex()
    {
        using var run = Start(out var manager, out var field);
        // The strokes overlap and mix hard and soft brushes, a colour with unequal channels and a
        // clearing one, so that each channel and the order of blending matter.
        manager.paint(field, PlotAt + new Vector3(-1f, 0f, 0.5f), 0.85f, 0.6f, 1f, Color.White);
        manager.paint(field, PlotAt + new Vector3(-0.9f, 0f, 0.6f), 0.85f, 0.6f, 1f, Color.White);
        manager.paint(field, PlotAt + new Vector3(1.2f, 0f, -0.4f), 1.3f, 0.1f, 0.3f, new Color(0.2f, 0.4f, 0.6f, 0.8f));
        manager.paint(field, PlotAt + new Vector3(0.8f, 0f, 0f), 2f, 0.1f, 0.1f, Color.Clear);

        var mask = gpu.Device.ReadPixels(field.getMask!)!;
        var uvs = field.getRenderer!.Mesh!.UVs;
        var worst = 0f;
        for (var v = 0; v < uvs.Length; v++)
        {
            // Vertices generally fall between texel centres, so the GPU mask is interpolated at
            // the vertex's UV before it is compared with the mirror's value there.
            var gpuValue = Bilinear(mask, uvs[v]).ToVector4();
            var d = Vector4.Abs(gpuValue - field.Mirror!.At(v).ToVector4());
            worst = MathF.Max(worst, MathF.Max(MathF.Max(d.X, d.Y), MathF.Max(d.Z, d.W)));
        }

        Assert.True(worst < 0.03f, $"the CPU mask is off by up to {worst:0.000}");
        // The white strokes at full strength bring alpha to about 1, and the last one, at strength
        // 0.1 towards clear, takes off at most a tenth.
        Assert.InRange(field.Mirror!.MaxAlpha, 0.9f, 1f);
    }

    [Fact]
    public void A_field_woken_from_sleep_carries_on_from_the_colour_it_slept_at()
    {
        using var run = Start(out var manager, out var field);
        Sweep(manager, field);
        run.FixedSteps(1);
        Assert.True(field.IsAsleep);
        // Being asleep means the mask's GPU texture has been given back, so the next stroke has to
        // bring it back with the right contents before painting.
        Assert.False(field.getMask!.IsCreated);

        var spot = PlotAt + new Vector3(1f, 0f, 1f);
        manager.paint(field, spot, 0.5f, 1f, 1f, Color.Clear);

        var mask = gpu.Device.ReadPixels(field.getMask!)!;
        Assert.Equal(Color.Clear, Bilinear(mask, UvOf(field, spot)));
        // This point is 2.83 m from the stroke, far outside its 0.5 m radius, so its white can
        // only come from the colour restored on waking.
        Assert.Equal(Color.White, Bilinear(mask, UvOf(field, PlotAt - new Vector3(1f, 0f, 1f))));
        Assert.Equal(mask, gpu.Device.ReadPixels(field.getSupport!));
    }

    [Fact]
    public void Strokes_kept_to_their_reach_and_a_doze_between_them_leave_the_textures_of_a_field_painted_whole()
    {
        using var run = Start(out var manager, out var field);
        var otherPlot = new SceneObject("Other plot"); // on the same spot, so every distance works out the same
        otherPlot.Transform.Position = PlotAt;
        var whole = new SnowField(TileSize).Build(otherPlot.Transform);
        // Set before the first step, so the reference field never takes the shortcuts that the
        // other one is tested for.
        whole.tracksMask = false; // every stroke over all of it, nothing given back
        run.FixedSteps(1);
        // Every stroke must go through here: one given to a single field would make the exact
        // comparison at the end fail.
        void Both(Vector3 at, float radius, float hardness, float strength, Color color)
        {
            manager.paint(field, PlotAt + at, radius, hardness, strength, color);
            manager.paint(whole, otherPlot.Transform.Position + at, radius, hardness, strength, color);
        }

        for (var x = -2f; x <= 1f; x += 0.25f)
        {
            Both(new Vector3(x, 0f, x * 0.5f), 0.85f, 0.6f, 1f, Color.White);
        }

        Both(new Vector3(-2.4f, 0f, 2.3f), 0.6f, 0.3f, 0.7f, new Color(0.2f, 0.4f, 0.6f, 0.8f)); // over the corner
        // Rounding up and adding a step makes sure the idle time has passed, whatever the length
        // of a fixed step.
        run.FixedSteps((int)MathF.Ceiling(SnowFieldDetail.DozeAfter / Clock.FixedDeltaTime) + 1);
        Assert.True(field.IsDozing);
        // These strokes land on textures that have just dozed, so anything lost or left stale by
        // the doze shows up in the comparison.
        Both(new Vector3(0.5f, 0f, -1f), 1.2f, 0.1f, 0.3f, Color.Clear);
        Both(new Vector3(0.7f, 0f, -1.1f), 0.85f, 0.6f, 1f, Color.White);

        RenderTexture[] ours = [field.getMask!, field.getSupport!, field.getExtend!];
        RenderTexture[] theirs = [whole.getMask!, whole.getSupport!, whole.getExtend!];
        for (var i = 0; i < ours.Length; i++)
        {
            Assert.Equal(gpu.Device.ReadPixels(theirs[i]), gpu.Device.ReadPixels(ours[i]));
        }
    }

    private static Vector2 UvOf(Paintable field, Vector3 world)
    {
        // Assumes a square mesh centred on the field, without rotation or scale: local X of -half
        // gives 0, the middle 0.5 and +half 1.
        var half = field.getRenderer!.Mesh!.BoundsMax.X;
        var local = world - field.Transform.Position;
        return new Vector2(local.X / (2f * half) + 0.5f, local.Z / (2f * half) + 0.5f);
    }

    // As a shader's texture read at uv, with the edge clamped.
    private static Color Bilinear(Color[] texels, Vector2 uv)
    {
        // Texel centres lie at half-integers, hence the -0.5. At uv 1 the value Size - 0.5 is
        // clamped to Size - 1, so both neighbours are the last texel and nothing outside the array
        // is read. As the result is not negative, the cast below rounds down.
        var x = Math.Clamp(uv.X * Size - 0.5f, 0f, Size - 1f);
        var y = Math.Clamp(uv.Y * Size - 0.5f, 0f, Size - 1f);
        var (x0, y0) = ((int)x, (int)y);
        var (x1, y1) = (Math.Min(x0 + 1, Size - 1), Math.Min(y0 + 1, Size - 1));
        var (fx, fy) = (x - x0, y - y0);
        var top = Vector4.Lerp(texels[y0 * Size + x0].ToVector4(), texels[y0 * Size + x1].ToVector4(), fx);
        var bottom = Vector4.Lerp(texels[y1 * Size + x0].ToVector4(), texels[y1 * Size + x1].ToVector4(), fx);
        var v = Vector4.Lerp(top, bottom, fy);
        return new Color(v.X, v.Y, v.Z, v.W);
    }
}
