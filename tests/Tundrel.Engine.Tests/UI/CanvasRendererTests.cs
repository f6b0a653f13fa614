/*
 * Checks what CanvasRenderer.DrawAll sends to a painter: the order of draws, the final alpha, and
 * the layout of text. Each test builds elements through UIScene, draws into a RecordingPainter and
 * reads back its Calls, Rects or Texts. Where elements must be told apart, the red channel of
 * their colour serves as a tag, so an image with red 3 is logged as "rect 3". The painter keeps
 * what it recorded across draws, so a test that draws again clears it first.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class CanvasRendererTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_parents_before_children()
    {
        using var ui = new UIScene(1280, 720);
        // The popup is made before the panel, yet must come last: its canvas sorts at 5, so sort
        // order outranks creation order.
        var top = new SceneObject("Top").AddComponent<Canvas>();
        top.SortOrder = 5;
        ui.Image("popup", Vector2.Zero, new Vector2(100, 100), top.Transform).Color = new Vector4(5, 0, 0, 1);

        var panel = ui.Image("panel", Vector2.Zero, new Vector2(400, 400));
        panel.Color = new Vector4(1, 0, 0, 1);
        // Siblings draw in the order they were added, and a whole subtree finishes before the next
        // sibling: 1, its children 2 and 3, then 4. The inactive image would appear as "rect 9".
        ui.Image("a", Vector2.Zero, new Vector2(50, 50), panel.Transform).Color = new Vector4(2, 0, 0, 1);
        var hidden = ui.Image("hidden", Vector2.Zero, new Vector2(50, 50), panel.Transform);
        hidden.Color = new Vector4(9, 0, 0, 1);
        hidden.SceneObject.SetActive(false);
        ui.Image("b", Vector2.Zero, new Vector2(50, 50), panel.Transform).Color = new Vector4(3, 0, 0, 1);
        ui.Image("after", Vector2.Zero, new Vector2(50, 50)).Color = new Vector4(4, 0, 0, 1);

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        Assert.Equal(new[] { "begin", "rect 1", "rect 2", "rect 3", "rect 4", "rect 5", "end" }, painter.Calls);
    }

    /// <summary>
    /// The expected alpha is 1 minus how far the cover is shown: 0.25 gives 0.75, and 0 leaves the
    /// element at 1. A cover shown in full gives null, meaning the element is not drawn at all.
    /// </summary>
    [Theory]
    [InlineData(1f, null)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0f, 1f)]
    public void Top_elements_of_a_canvas_under_covers_fade_as_much_as_a_higher_cover_over_them_shows(float coverShown, float? underAlpha)
    {
        using var ui = new UIScene(1280, 720);
        ui.Canvas.HidesUnderCovers = true;
        var under = ui.Image("under", Vector2.Zero, new Vector2(100, 100));
        under.Color = new Vector4(1, 0, 0, 1);
        ui.Image("under's child", Vector2.Zero, new Vector2(20, 20), under.Transform).Color = new Vector4(2, 0, 0, 1);
        // Spans x 450 to 550 from the centre, clear of the card at -40 to 160, so it keeps its
        // full alpha.
        ui.Image("beside", new Vector2(500, 0), new Vector2(100, 100)).Color = new Vector4(3, 0, 0, 1);

        var screens = new SceneObject("Screens").AddComponent<Canvas>();
        screens.SortOrder = 5;
        var card = ui.Image("card", new Vector2(60, 0), new Vector2(200, 200), screens.Transform);
        // The card's own alpha must not enter the result: at group opacity 0.25 the element
        // beneath fades to 0.75, whatever the 0.8 here.
        card.Color = new Vector4(5, 0, 0, 0.8f); // see-through by itself
        card.SceneObject.AddComponent<UICover>();
        screens.SceneObject.AddComponent<UIGroup>().Opacity = coverShown;

        // A cover beneath the canvas leaves it alone.
        var ground = new SceneObject("Ground").AddComponent<Canvas>();
        ground.SortOrder = -5;
        // Overlaps "beside" but sits in a lower canvas; if it counted as a cover, tag 3 would fade
        // or vanish.
        var mat = ui.Image("mat", new Vector2(500, 0), new Vector2(300, 300), ground.Transform);
        mat.Color = new Vector4(7, 0, 0, 1);
        mat.SceneObject.AddComponent<UICover>();

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        // Keyed by tag, so ToDictionary would throw if an element were drawn twice.
        var drawn = painter.Rects.ToDictionary(r => r.Color.X, r => r.Color.W);
        // A missing tag becomes null, which matches the "not drawn" row. The child, tag 2, must
        // follow its parent's fade.
        Assert.Equal(underAlpha, drawn.TryGetValue(1, out var a) ? a : null);
        Assert.Equal(underAlpha, drawn.TryGetValue(2, out var b) ? b : null);
        Assert.Equal(1f, drawn[3]);
        // The last entry is "end", so the one before it is the final rectangle.
        Assert.Equal(coverShown > 0f ? "rect 5" : "rect 3", painter.Calls[^2]); // a card shown draws last, over everything
    }

    [Fact]
    public void Opacity_of_groups_and_images_multiplies_into_the_colour()
    {
        using var ui = new UIScene();
        var screen = ui.Element("screen", Vector2.Zero, new Vector2(800, 600));
        screen.SceneObject.AddComponent<UIGroup>().Opacity = 0.5f;
        var image = ui.Image("panel", Vector2.Zero, new Vector2(300, 200), screen.Transform);
        image.Color = new Vector4(1, 1, 1, 0.8f);
        image.Opacity = 0.5f;
        image.CornerRadius = 30;

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        var (_, radius, color) = Assert.Single(painter.Rects);
        // 0.8 from the colour, 0.5 from the image and 0.5 from the group above it multiply to 0.2.
        Assert.Equal(0.2f, color.W, 4);
        Assert.Equal(30f, radius, 3);
    }

    [Fact]
    public void Text_is_drawn_at_its_pixel_size_aligned_and_wrapped_in_its_box()
    {
        using var ui = new UIScene(3840, 2160); // two pixels per canvas unit
        var label = ui.Element("label", Vector2.Zero, new Vector2(100, 200)).SceneObject.AddComponent<UIText>();
        label.FontSize = 20;
        label.Text = "aaaa bbbb cc\nd";
        label.Wrap = true;
        label.LineSpacing = 1f;
        label.HorizontalAlign = UIHorizontalAlign.Right;
        label.VerticalAlign = UIVerticalAlign.Top;

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        // The box is 200 px wide and a character 20 px: "aaaa bbbb" fits, " cc" would not.
        Assert.Equal(new[] { "aaaa bbbb", "cc", "d" }, painter.Texts.Select(t => t.Text));
        Assert.All(painter.Texts, t => Assert.Equal(40f, t.Size));
        // The box is centred at (1920, 1080) and measures 200 by 400 px, so its right edge is at
        // 2020 and its top at 880.
        const float right = 1920 + 100;
        const float top = 1080 - 200;
        // Right-aligned lines start at the right edge minus their width: nine characters of 20 px
        // are 180. Lines are 40 px apart, the font's pixel size at spacing 1.
        UIAssert.Near(new Vector2(right - 180, top), painter.Texts[0].Position);
        UIAssert.Near(new Vector2(right - 40, top + 40), painter.Texts[1].Position);
        UIAssert.Near(new Vector2(right - 20, top + 80), painter.Texts[2].Position);
    }

    [Fact]
    public void Text_is_laid_out_again_only_when_its_text_size_or_wrap_width_changes()
    {
        using var ui = new UIScene(3840, 2160);
        var rect = ui.Element("label", Vector2.Zero, new Vector2(100, 200));
        var label = rect.SceneObject.AddComponent<UIText>();
        label.FontSize = 20;
        label.Text = "aaaa bbbb cc";
        label.Wrap = true;
        var painter = new RecordingPainter();
        // Draws once and returns the lines of that draw. Texts is cleared first, but Measured
        // keeps counting across draws, as the asserts below depend on it.
        string[] Lines()
        {
            painter.Texts.Clear();
            CanvasRenderer.DrawAll(painter);
            return painter.Texts.Select(t => t.Text).ToArray();
        }

        Assert.Equal(["aaaa bbbb", "cc"], Lines());
        var measured = painter.Measured;
        label.Text = "aaaa bbbb " + "cc"; // equal text, another string
        Assert.Equal(["aaaa bbbb", "cc"], Lines());
        // An unchanged count shows that the second draw measured nothing and reused the earlier
        // layout.
        Assert.Equal(measured, painter.Measured);

        // 150 units are 300 px, room for 15 characters of 20 px, so all 12 fit on one line. The 16
        // characters set next do not.
        rect.Size = new Vector2(150, 200);
        Assert.Equal(["aaaa bbbb cc"], Lines());
        label.Text = "aaaa bbbb cc ddd";
        Assert.Equal(["aaaa bbbb cc", "ddd"], Lines());
        // Characters are now 30 px wide and ten fit a line, so "cc" moves down to join "ddd".
        label.FontSize = 30;
        Assert.Equal(["aaaa bbbb", "cc ddd"], Lines());
        Assert.True(painter.Measured > measured);
    }
}
