/*
 * Checks that a WorldLabel keeps a price label on the screen spot of a point above its payment
 * display. The constructor builds a camera, a canvas label and the followed object; Frame ticks
 * the runtime, which moves, hides or shows the label. Moving the object or switching the camera
 * therefore needs a Frame before the label is read.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.Economy;

public class PriceLabelTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly Camera camera;
    private readonly SceneObject payment = new("Payment");
    private readonly UIRect label;

    public PriceLabelTests()
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 10f, -10f);
        // Looks from the camera's place towards the world's origin, so points near the origin are
        // in view.
        eye.Transform.Rotation = MathUtil.LookRotation(-eye.Transform.Position);
        camera = eye.AddComponent<Camera>();
        var canvas = WorldLabels.CreateCanvas();
        label = WorldLabels.PriceLabel(canvas, "Price").Rect;
        payment.Transform.Position = new Vector3(6f, 0f, 6f);
        var follow = payment.AddComponent<WorldLabel>();
        follow.label = label;
        follow.localPoint = new Vector3(0f, 2f, 0f);
    }

    public void Dispose() => run.Dispose();

    private void Frame() => run.Runtime.Tick(0.02f);

    [Fact]
    public void The_label_sits_where_the_camera_sees_the_point_and_follows_it()
    {
        Frame();
        // The payment stands at (6, 0, 6) and the local point adds 2 in height.
        var seen = camera.WorldToScreenPoint(new Vector3(6f, 2f, 6f));
        Assert.True(label.SceneObject.ActiveSelf);
        VectorAssert.Near(new Vector3(seen.X, seen.Y, 0f), label.Transform.Position, 1e-3f);

        payment.Transform.Position = new Vector3(-6f, 0f, 0f);
        Frame();

        seen = camera.WorldToScreenPoint(new Vector3(-6f, 2f, 0f));
        VectorAssert.Near(new Vector3(seen.X, seen.Y, 0f), label.Transform.Position, 1e-3f);
    }

    [Fact]
    public void The_label_hides_behind_the_camera_without_a_camera_and_with_its_payment_display()
    {
        Frame();
        // The camera at (0, 10, -10) looks along (0, -10, 10). The label's point (0, 2, -20) lies
        // at (0, -8, -10) from it, and the dot product 80 - 100 = -20 puts it behind.
        payment.Transform.Position = new Vector3(0f, 0f, -20f);
        Frame();
        Assert.False(label.SceneObject.ActiveSelf);

        payment.Transform.Position = Vector3.Zero;
        camera.Enabled = false;
        Frame();
        Assert.False(label.SceneObject.ActiveSelf);

        camera.Enabled = true;
        Frame();
        Assert.True(label.SceneObject.ActiveSelf);
        // Switching the display off or on must reach the label at once, with no Frame in between.
        // The Frame that follows checks that a tick does not bring the label back.
        payment.SetActive(false);
        Assert.False(label.SceneObject.ActiveSelf);
        Frame();
        Assert.False(label.SceneObject.ActiveSelf);
        payment.SetActive(true);
        Assert.True(label.SceneObject.ActiveSelf);
    }
}
