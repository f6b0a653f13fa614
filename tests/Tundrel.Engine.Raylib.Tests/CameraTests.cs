/*
 * Checks the camera's conversions between world and screen, and which camera counts as the main
 * one. Each test opens its own TestRun, and the projection tests set the runtime's screen size
 * before they convert, because pixel positions depend on it. The round trip uses a moved and
 * tilted camera from MakeCamera, while the direction test keeps the camera at the origin so its
 * numbers can be read by eye.
 */
using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// Points in the camera's own space. Each has a positive z, so it lies in front of the camera.
    /// </summary>
    public static TheoryData<Vector3> Points => new()
    {
        new Vector3(0f, 0f, 5f),
        new Vector3(3f, -1f, 12f),
        new Vector3(-7f, 4f, 30f),
        new Vector3(0.25f, 9f, 2f),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void World_to_screen_and_back_is_the_same_point(Vector3 local)
    {
        using var run = new TestRun();
        run.Runtime.ScreenSize = new Vector2(1280f, 720f);
        var camera = MakeCamera(out var pose);
        var world = pose.TransformPoint(local);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);

        // The z of a screen point is the depth along the camera's forward axis, not the distance
        // to the camera; ScreenToWorldPoint needs it to find the way back.
        Assert.Equal(local.Z, screen.Z, 1e-3f);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        var (origin, direction) = camera.ScreenPointToRayParts(new Vector2(screen.X, screen.Y));
        // Distance along the ray to the spot nearest the point. This holds only for a direction of
        // length 1, which is checked below.
        var along = Vector3.Dot(world - origin, direction);
        Assert.True(Vector3.Distance(origin + direction * along, world) < 1e-3f, "the ray misses the point");
        Assert.Equal(1f, direction.Length(), 1e-5f);
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen()
    {
        using var run = new TestRun();
        run.Runtime.ScreenSize = new Vector2(800f, 600f);
        var camera = new SceneObject("Camera").AddComponent<Camera>(); // at the origin, looking along +Z

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));

        // The middle of 800x600 is (400, 300), and the depth of 10 is carried in z.
        Assert.Equal(new Vector3(400f, 300f, 10f), centre);
        Assert.True(right.X > 400f && Math.Abs(right.Y - 300f) < 1e-3f);
        // Up on screen means a smaller y, since pixels count from the top.
        Assert.True(up.Y < 300f && Math.Abs(up.X - 400f) < 1e-3f);
        var (_, direction) = camera.ScreenPointToRayParts(new Vector2(400f, 300f));
        Assert.True(Vector3.Distance(direction, Vector3.UnitZ) < 1e-5f);
    }

    [Fact]
    public void The_tagged_camera_is_main()
    {
        using var run = new TestRun();
        var first = new SceneObject("Side").AddComponent<Camera>();
        // With no tagged camera, an untagged one serves as main.
        Assert.Same(first, Camera.Main);

        var tagged = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // A disabled camera no longer counts, even with the tag, so main falls back to the first.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
    }

    private static Camera MakeCamera(out Transform pose)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(2f, 8f, -9f);
        obj.Transform.Rotation = MathUtil.Euler(35f, 20f, 0f);
        pose = obj.Transform;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        return camera;
    }
}
