/*
 * Checks how pointer input finds its element and what UIInput, UIButton and the handlers make of
 * it. The tests lay out elements through UIScene, drive the pointer with Press, MoveTo and
 * Release, each of which runs a tick, and read Receiver logs, click counts or UIInput's static
 * flags. A press goes to the topmost element that can catch it, or its nearest ancestor with a
 * handler, and the release follows to that same receiver. Hover is worked out again on ticks where
 * the pointer has not moved.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Logs the events it gets in order, each with the target's name, so a test can check both who
    /// was called and how often.
    /// </summary>
    private sealed class Receiver : Component, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData data) => Events.Add($"down {data.Target.Name}");

        public void OnPointerUp(PointerEventData data) => Events.Add($"up {data.Target.Name}");
    }

    /// <summary>
    /// The middle of the default 1920 by 1080 screen, where elements placed at Vector2.Zero are
    /// centred.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void The_topmost_target_under_the_pointer_gets_the_press()
    {
        using var ui = new UIScene();
        var back = ui.Image("back", Vector2.Zero, new Vector2(600, 600));
        // Added later, so it lies over "back" and takes the presses where the two overlap.
        var front = ui.Image("front", Vector2.Zero, new Vector2(200, 200));
        var backReceiver = back.SceneObject.AddComponent<Receiver>();
        var frontReceiver = front.SceneObject.AddComponent<Receiver>();

        // A label on top that does not catch the pointer, and a faded-out group over everything.
        var label = ui.Element("label", Vector2.Zero, new Vector2(600, 600)).SceneObject.AddComponent<UIText>();
        label.Text = "Shop";
        var faded = ui.Image("faded", Vector2.Zero, new Vector2(600, 600));
        // An element at zero opacity lets the press through, although it is the last one added and
        // covers everything.
        faded.SceneObject.AddComponent<UIGroup>().Opacity = 0f;

        ui.Press(Centre);
        ui.Release();
        Assert.Equal(new[] { "down front", "up front" }, frontReceiver.Events);
        Assert.Empty(backReceiver.Events);

        // With its raycast target off, "front" no longer blocks: a press at the centre reaches
        // "back", as does one 250 px to the side.
        front.RaycastTarget = false;
        ui.Press(Centre + new Vector2(250, 0)); // outside front, inside back
        ui.Release();
        ui.Press(Centre);
        ui.Release();
        Assert.Equal(new[] { "down back", "up back", "down back", "up back" }, backReceiver.Events);

        // A canvas with a higher sort order is on top of the first one.
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        overlay.SortOrder = 1;
        var cover = ui.Image("cover", Vector2.Zero, new Vector2(100, 100), overlay.Transform).SceneObject.AddComponent<Receiver>();
        ui.Press(Centre);
        ui.Release();
        Assert.Equal(new[] { "down cover", "up cover" }, cover.Events);
        // Still the four events of the two earlier presses: the higher canvas kept this one from
        // "back".
        Assert.Equal(4, backReceiver.Events.Count);
    }

    [Fact]
    public void A_press_on_a_child_goes_to_the_nearest_receiver_and_its_release_follows_it()
    {
        using var ui = new UIScene();
        var button = ui.Image("button", Vector2.Zero, new Vector2(300, 120));
        var receiver = button.SceneObject.AddComponent<Receiver>();
        // The icon has no handler, so a press on it climbs to the button, and the button is what
        // the log names as target.
        ui.Image("icon", Vector2.Zero, new Vector2(80, 80), button.Transform);

        ui.Press(Centre);
        Assert.True(UIInput.PointerConsumedThisFrame);
        // Leaves the button while still pressed. The press stays tied to the UI although nothing
        // is under the pointer, and the release is delivered to the button all the same.
        ui.MoveTo(new Vector2(10, 10));
        Assert.True(UIInput.IsPressOnUI);
        Assert.False(UIInput.IsPointerOverUI);
        ui.Release();
        Assert.Equal(new[] { "down button", "up button" }, receiver.Events);
        Assert.False(UIInput.IsPressOnUI);
    }

    [Fact]
    public void A_clipping_parent_hides_the_parts_of_its_children_outside_it()
    {
        using var ui = new UIScene();
        var list = ui.Image("list", Vector2.Zero, new Vector2(200, 200));
        // Keeps the list itself from catching presses; it is here to clip.
        list.RaycastTarget = false;
        list.Rect!.ClipChildren = true;
        // The row spans x 50 to 250 from the centre and the list ends at 100, so only 50 to 100 is
        // visible. The press at 200 hits the hidden part and must do nothing; the one at 80 lands.
        var row = ui.Image("row", new Vector2(150, 0), new Vector2(200, 100), list.Transform).SceneObject.AddComponent<Receiver>();

        ui.Press(Centre + new Vector2(200, 0)); // on the row, outside the list
        ui.Release();
        ui.Press(Centre + new Vector2(80, 0));
        ui.Release();
        Assert.Equal(new[] { "down row", "up row" }, row.Events);

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        // The list draws before "clip", so the clipping applies to its children and not to itself.
        Assert.Equal(new[] { "begin", "rect 1", "clip", "rect 1", "unclip", "end" }, painter.Calls);
    }

    /// <summary>
    /// A click needs the press, the release and Interactable together; each later row takes one of
    /// them away.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]   // released elsewhere
    [InlineData(false, true, true, 0)]   // pressed elsewhere
    [InlineData(true, true, false, 0)]   // not interactable
    public void A_button_clicks_only_when_press_and_release_land_on_it(bool downOn, bool upOn, bool interactable, int clicks)
    {
        using var ui = new UIScene();
        var image = ui.Image("buy", Vector2.Zero, new Vector2(300, 120));
        var button = image.SceneObject.AddComponent<UIButton>();
        button.Interactable = interactable;
        var count = 0;
        button.OnClick.Add(() => count++);
        var off = new Vector2(100, 100);

        ui.Press(downOn ? Centre : off);
        // Moves with the button held, so the release happens at the new place and not where the
        // press began.
        ui.MoveTo(upOn ? Centre : off);
        ui.Release();
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_held_button_draws_smaller_with_its_children_and_springs_back()
    {
        using var ui = new UIScene();
        var image = ui.Image("buy", Vector2.Zero, new Vector2(300, 100));
        image.SceneObject.AddComponent<UIButton>();
        var label = ui.Element("label", Vector2.Zero, new Vector2(300, 100), image.Transform).SceneObject.AddComponent<UIText>();
        label.Text = "Buy";
        label.FontSize = 40;

        ui.Press(Centre);
        // Ten ticks give the shrink time to settle at 0.92 before it is measured.
        ui.Step(10);
        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        // The rectangle shrinks about its own centre, and the child's text shrinks with it, from
        // 40 to 36.8.
        UIAssert.Rect(ScreenRect.FromCenter(Centre, new Vector2(300, 100) * 0.92f), painter.Rects[0].Rect);
        Assert.Equal(40 * 0.92f, painter.Texts[0].Size, 3);

        ui.Release();
        ui.Step(10);
        painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        UIAssert.Rect(ScreenRect.FromCenter(Centre, new Vector2(300, 100)), painter.Rects[0].Rect);
    }

    /// <summary>
    /// Hands a change the pieces it may act on. Image starts 400 units right of the centre inside
    /// Panel, and Cover starts at opacity zero, so nothing catches the pointer until a change is
    /// made.
    /// </summary>
    private sealed record Parts(UIScene Ui, UIRect Panel, UIImage Image, UIGroup Group, UIGroup Cover);

    // Each change brings an element under a pointer that stays where it is.
    private static readonly Dictionary<string, (Action<Parts> Before, Action<Parts> After)> StillPointer = new()
    {
        ["moved"] = (_ => { }, p => p.Image.Rect!.AnchoredPosition = Vector2.Zero),
        ["parent moved"] = (_ => { }, p => p.Panel.AnchoredPosition = new Vector2(-400, 0)),
        ["grown"] = (_ => { }, p => p.Image.Rect!.Size = new Vector2(1000, 100)),
        ["shown"] = (p => { p.Image.Rect!.AnchoredPosition = Vector2.Zero; p.Image.SceneObject.SetActive(false); }, p => p.Image.SceneObject.SetActive(true)),
        ["enabled"] = (p => { p.Image.Rect!.AnchoredPosition = Vector2.Zero; p.Image.Enabled = false; }, p => p.Image.Enabled = true),
        ["catches"] = (p => { p.Image.Rect!.AnchoredPosition = Vector2.Zero; p.Image.RaycastTarget = false; }, p => p.Image.RaycastTarget = true),
        ["faded in"] = (p => { p.Image.Rect!.AnchoredPosition = Vector2.Zero; p.Group.Opacity = 0f; }, p => p.Group.Opacity = 1f),
        ["screen resized"] = (p => { p.Image.Rect!.AnchoredPosition = Vector2.Zero; p.Ui.Runtime.ScreenSize = new Vector2(3840, 2160); }, p => p.Ui.Runtime.ScreenSize = new Vector2(1920, 1080)),
        ["canvas on top"] = (_ => { }, p => p.Cover.Opacity = 1f),
    };

    /// <summary>
    /// Only the names are passed as test data; the test looks up the two delegates by name.
    /// </summary>
    public static TheoryData<string> StillPointerChanges => new(StillPointer.Keys);

    [Theory]
    [MemberData(nameof(StillPointerChanges))]
    public void What_comes_under_a_still_pointer_is_hovered(string change)
    {
        using var ui = new UIScene();
        var panel = ui.Element("panel", Vector2.Zero, Vector2.One);
        var image = ui.Image("button", new Vector2(400, 0), new Vector2(100, 100), panel.Transform);
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        var cover = ui.Image("cover", Vector2.Zero, new Vector2(100, 100), overlay.Transform).SceneObject.AddComponent<UIGroup>();
        cover.Opacity = 0f;
        var parts = new Parts(ui, panel, image, image.SceneObject.AddComponent<UIGroup>(), cover);

        // Before must leave nothing under the centre, and After must put something there. For
        // "grown", a width of 1000 reaches from -100 to 900; for "screen resized", the doubled
        // screen first moves the button's centre to (1920, 1080), away from the pointer.
        StillPointer[change].Before(parts);
        ui.MoveTo(Centre);
        ui.Step();
        // Guards the setup: if something were hovered already, the last assert would prove
        // nothing.
        Assert.False(UIInput.IsPointerOverUI);

        StillPointer[change].After(parts);
        // No pointer position is set before this tick, so the hover can come only from the change
        // in the scene.
        ui.Step();
        Assert.True(UIInput.IsPointerOverUI);
    }

    [Fact]
    public void Without_a_pointer_nothing_is_hovered_even_at_the_corner()
    {
        using var ui = new UIScene();
        var corner = ui.Image("corner", Vector2.Zero, new Vector2(100, 100));
        corner.Rect!.SetAnchor(Vector2.Zero);
        ui.Step();
        // An element covers (0, 0), yet nothing is hovered until a pointer has been reported.
        // MoveTo with that same position is what makes the difference.
        Assert.False(ui.Runtime.Input.HasPointer);
        Assert.False(UIInput.IsPointerOverUI);

        ui.MoveTo(Vector2.Zero);
        Assert.True(UIInput.IsPointerOverUI);
    }
}
