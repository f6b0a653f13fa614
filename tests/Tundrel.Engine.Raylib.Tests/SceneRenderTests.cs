using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

[Collection(GpuCollection.Name)]
public sealed class SceneRenderTests(GpuFixture gpu)
{
    [Fact]
    public void A_box_at_plus_x_is_drawn_right_of_centre_with_its_lit_front_facing_the_camera()
    {
        using var run = new TestRun(gpu.Device);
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
        Assert.True(projected.X > size / 2f);
        var x = (int)projected.X;
        var row = size - 1 - (int)projected.Y; // texel rows count up from the bottom
        var centre = pixels[row * size + x];
        Assert.True(centre.R > 0.7f && centre.G < 0.3f && centre.B < 0.3f, $"box centre is {centre}");
        var mirrored = pixels[row * size + (size - 1 - x)];
        Assert.True(mirrored.B > 0.7f && mirrored.R < 0.3f, $"left of centre is {mirrored}");
    }
}
