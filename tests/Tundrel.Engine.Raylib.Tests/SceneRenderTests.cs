/*
 * Renders whole scenes with RaylibSceneRenderer into textures with a depth buffer and judges the
 * texels read back. One test holds a box's place in the picture against the camera's own
 * WorldToScreenPoint. The other draws the same objects twice, first sharing a material and then
 * with one each, and expects the two pictures to agree. Both set the run's ScreenSize to the
 * target's size, so that camera and texture use the same proportions.
 */
using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

[Collection(GpuCollection.Name)]
public sealed class SceneRenderTests(GpuWindow gpu)
{
    [Fact]
    public void A_box_at_plus_x_is_drawn_right_of_centre_with_its_lit_front_facing_the_camera()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        const int size = 64;
        run.Runtime.ScreenSize = new Vector2(size, size);
        Lighting.LightDirection = Vector3.UnitZ; // straight from the camera: front faces lit, back faces dark
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        eye.BackgroundColor = Color.Blue;
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(2f, 0f, 8f);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box();
        renderer.Material.Color = Color.Red;
        var target = new RenderTexture(size, size, hasDepth: true);

        new RaylibSceneRenderer(gpu.Device).Render(eye, target);
        var pixels = gpu.Device.ReadPixels(target)!;

        var projected = eye.WorldToScreenPoint(box.Transform.Position);
        // The box must be off centre, or the mirrored probe below would land on the box itself.
        Assert.True(projected.X > size / 2f);
        var x = (int)projected.X;
        // Screen y counts down from the top, so y = 32 becomes row 31.
        var row = size - 1 - (int)projected.Y; // texel rows count up from the bottom
        var centre = pixels[row * size + x];
        Assert.True(centre.R > 0.7f && centre.G < 0.3f && centre.B < 0.3f, $"box centre is {centre}");
        // Same row, other side of the centre: a picture flipped left to right would show the red
        // box here instead of the background.
        var mirrored = pixels[row * size + (size - 1 - x)];
        Assert.True(mirrored.B > 0.7f && mirrored.R < 0.3f, $"left of centre is {mirrored}");
    }

    [Fact]
    public void Many_look_alikes_drawn_instanced_match_the_same_objects_drawn_one_by_one()
    {
        using var run = new TestRun(r => r.GraphicsDevice = gpu.Device);
        const int size = 96;
        run.Runtime.ScreenSize = new Vector2(size, size);
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        // The common material, together with the common mesh, is what lets the renderer draw the
        // objects as instances.
        var shared = new Material(Shader.Lit) { Color = Color.FromHex("#F08A4B") };
        var mesh = Mesh.Sphere(0.5f, 10, 6);
        var renderers = new List<MeshRenderer>();
        // The objects form four columns and three rows: i = 5 is column 1, row 1, which puts it at
        // x = -0.8, y = 0.
        for (var i = 0; i < 12; i++)
        {
            var fish = new SceneObject("Fish");
            // Non-uniform scale, turns and one mirrored: the instanced normals must match all of them.
            fish.Transform.Position = new Vector3((i % 4 - 1.5f) * 1.6f, (i / 4 - 1f) * 1.4f, 8f);
            fish.Transform.Rotation = MathUtil.Euler(20f * i, 35f * i, 0f);
            // A negative scale on one axis reverses the winding of the triangles, so it tests
            // culling as well as normals.
            fish.Transform.LocalScale = i == 5 ? new Vector3(-0.9f, 0.5f, 1.2f) : new Vector3(0.9f, 0.5f, 1.2f);
            var renderer = fish.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = shared;
            renderers.Add(renderer);
        }

        var scene = new RaylibSceneRenderer(gpu.Device);
        var instanced = new RenderTexture(size, size, hasDepth: true);
        scene.Render(eye, instanced);
        foreach (var r in renderers)
        {
            r.SharedMaterial = new Material(shared); // one material each: no two draws alike
        }

        var single = new RenderTexture(size, size, hasDepth: true);
        scene.Render(eye, single);

        var a = gpu.Device.ReadPixels(instanced)!;
        var b = gpu.Device.ReadPixels(single)!;
        // Guards against two empty pictures, which would match each other perfectly.
        Assert.Contains(a, p => p.R > 0.6f && p.B < 0.5f);
        // The largest difference in red, green or blue over all texels. The limit of 0.02 is about
        // five 8-bit steps.
        var worst = a.Zip(b, (p, q) => MathF.Max(MathF.Max(MathF.Abs(p.R - q.R), MathF.Abs(p.G - q.G)), MathF.Abs(p.B - q.B))).Max();
        Assert.True(worst < 0.02f, $"largest channel difference {worst}");
    }
}
