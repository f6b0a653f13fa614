/*
 * Checks how anchors, pivots, sizes and the canvas scale turn into screen rectangles. Each test
 * opens a UIScene of a given pixel size, places elements in canvas units and compares their
 * ScreenRect with pixels worked out by hand. Resizing needs a step before the rectangles are read
 * again, while direct changes to a transform or rectangle are read back at once.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// Window size and the expected scale: the square root of width / 1920 times height / 1080. For
    /// 1080 x 1920 the two ratios cancel out and the scale is 1.
    /// </summary>
    public static TheoryData<float, float, float> Screens => new()
    {
        { 1280, 720, 1280f / 1920f },
        { 1920, 1080, 1f },
        { 3840, 2160, 2f },
        { 3440, 1440, MathF.Sqrt(3440f / 1920f * (1440f / 1080f)) }, // ultra-wide: half by width, half by height
        { 1080, 1920, MathF.Sqrt(1080f / 1920f * (1920f / 1080f)) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_elements_keep_their_corner_and_scale_with_the_screen(float width, float height, float scale)
    {
        using var ui = new UIScene(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);

        // Anchor and pivot share a corner, so the offset is measured from there: the right edge is
        // 20 units in and the left edge 20 + 200 = 220.
        var counter = ui.Element("counter", new Vector2(-20, 20), new Vector2(200, 80));
        counter.SetAnchor(new Vector2(1, 0));
        counter.Pivot = new Vector2(1, 0);
        UIAssert.Rect(new ScreenRect(width - 220 * scale, 20 * scale, 200 * scale, 80 * scale), counter.ScreenRect);

        var centre = ui.Element("centre", Vector2.Zero, new Vector2(400, 300));
        UIAssert.Near(new Vector2(width, height) / 2, centre.ScreenRect.Center);

        var bar = ui.Element("bar", Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // With the x anchors apart, SizeDelta is added to the span between them: -40 leaves 20
        // units free at each side. The y anchors coincide, so 100 is the plain height.
        bar.SizeDelta = new Vector2(-40, 100);
        UIAssert.Rect(new ScreenRect(20 * scale, height - 100 * scale, width - 40 * scale, 100 * scale), bar.ScreenRect);

        UIAssert.Near(new Vector2(100, 50), ui.Canvas.ScreenToCanvas(ui.Canvas.CanvasToScreen(new Vector2(100, 50))));
    }

    [Fact]
    public void A_resized_window_moves_anchored_children_and_keeps_direct_moves()
    {
        using var ui = new UIScene(1920, 1080);
        var panel = ui.Element("panel", new Vector2(0, -40), new Vector2(600, 400));
        panel.SetAnchor(new Vector2(0.5f, 1));
        panel.Pivot = new Vector2(0.5f, 1);
        var badge = ui.Element("badge", new Vector2(-10, 10), new Vector2(50, 50), panel.Transform);
        badge.SetAnchor(new Vector2(1, 0));
        badge.Pivot = new Vector2(1, 0);
        ui.Step();
        // The panel's right edge is 960 + 300 = 1260 and its lowest y is 1080 - 40 - 400 = 640.
        // The badge sits 10 units in from both, giving x = 1200 and y = 650.
        UIAssert.Rect(new ScreenRect(1920 / 2 + 300 - 60, 1080 - 440 + 10, 50, 50), badge.ScreenRect);

        // The scale doubles, so offsets and sizes in pixels double while the canvas units stay as
        // set.
        ui.Runtime.ScreenSize = new Vector2(3840, 2160);
        ui.Step();
        UIAssert.Rect(new ScreenRect(3840 / 2 + 600 - 120, 2160 - 880 + 20, 100, 100), badge.ScreenRect);

        // A move of the transform itself (as a tween makes) becomes the new anchored position.
        badge.Transform.LocalPosition += new Vector3(-30, 0, 0);
        UIAssert.Near(new Vector2(-40, 10), badge.AnchoredPosition);
        badge.Transform.Position = new Vector3(1000, 900, 0); // screen pixels
        // Position places the pivot, which is the corner at the right edge and the lowest y. The
        // badge is 100 px high at scale 2, so Max less 100 in y is that corner.
        UIAssert.Near(new Vector2(1000, 900), badge.ScreenRect.Max - new Vector2(0, 100));
    }

    [Fact]
    public void An_element_made_at_a_screen_point_stays_there_once_it_gets_a_rectangle()
    {
        using var ui = new UIScene(1280, 720);
        var anchor = ui.Element("anchor", new Vector2(-100, 60), new Vector2(80, 80));
        anchor.SetAnchor(new Vector2(1, 0));

        var icon = new SceneObject("icon");
        icon.Transform.SetParent(anchor.Transform, keepWorldPose: false);
        // The position is set before the object has a UIRect. Adding one, then changing size,
        // anchor and pivot, must leave the pivot on this point.
        icon.Transform.Position = new Vector3(300, 400, 0);
        var rect = icon.AddComponent<UIRect>();
        rect.Size = new Vector2(40, 40);
        rect.SetAnchor(new Vector2(1, 1));
        rect.Pivot = Vector2.Zero;

        UIAssert.Near(new Vector2(300, 400), rect.ScreenRect.Min);
        // With the pivot in the middle, a zero local position puts the icon's centre on the centre
        // of its parent.
        rect.Pivot = new Vector2(0.5f);
        icon.Transform.LocalPosition = Vector3.Zero; // a flight ends on the anchor
        UIAssert.Near(anchor.ScreenRect.Center, rect.ScreenRect.Center);
    }
}
