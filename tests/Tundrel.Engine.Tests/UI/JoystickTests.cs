/*
 * Checks the direction a Joystick reports in Input from its four sources: a drag, keys, a gamepad
 * stick and a pushed value. PlayArea sets up a stick over the whole canvas with its move action
 * bound, and the tests then feed raw input through UIScene or Runtime.Input. Input changes are
 * seen on a tick, so a Step has to come between setting a key or stick and reading the result.
 * Between them the tests fix the precedence: a drag beats the gamepad, and keys and the gamepad
 * beat a push.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

public class JoystickTests
{
    /// <summary>
    /// In screen pixels, and off the centre, as the stick takes its origin from wherever the press
    /// lands.
    /// </summary>
    private static readonly Vector2 Start = new(400, 700);

    /// <summary>
    /// Builds the stick under test. Anchors from zero to one with no added size stretch its area
    /// over the canvas, so a press at Start lands on it. The map must also be set on the runtime's
    /// input, or the action would have no bindings to read there.
    /// </summary>
    private static Joystick PlayArea(UIScene ui)
    {
        var area = ui.Element("Joystick", Vector2.Zero, Vector2.Zero);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        var stick = area.SceneObject.AddComponent<Joystick>();
        stick.Radius = 100;
        var map = new ActionMap();
        stick.MoveAction = map.Add("Move",
            ActionBinding.Directions(Key.W, Key.A, Key.S, Key.D),
            ActionBinding.Directions(Key.Up, Key.Left, Key.Down, Key.Right),
            ActionBinding.LeftStick);
        ui.Runtime.Input.Actions.Map = map;
        return stick;
    }

    /// <summary>
    /// The result is the offset divided by the radius of 100, with y flipped: 50 gives 0.5. Longer
    /// offsets are cut to length one, so 400 gives 1 and (300, -300) gives 0.7071 on each axis. At
    /// 3840 wide a canvas unit is two pixels, so 100 px again gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 50, 0, 0.5f, 0f)]
    [InlineData(1920, 1080, 0, -100, 0f, 1f)]      // up the screen is +Y
    [InlineData(1920, 1080, 0, 400, 0f, -1f)]      // held to the radius
    [InlineData(1920, 1080, 300, -300, 0.7071f, 0.7071f)]
    [InlineData(3840, 2160, 100, 0, 0.5f, 0f)]     // the radius is in canvas units
    public void Dragging_gives_the_direction_held_to_length_one(float width, float height, float dx, float dy, float x, float y)
    {
        using var ui = new UIScene(width, height);
        var stick = PlayArea(ui);

        ui.Press(Start);
        Assert.True(stick.IsDragging);
        // A press alone gives no direction; it only fixes the point that later moves are measured
        // from.
        Assert.Equal(Vector2.Zero, stick.Input);
        ui.MoveTo(Start + new Vector2(dx, dy));
        UIAssert.Near(new Vector2(x, y), stick.Input, 3);

        var painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        Assert.Contains(painter.Calls, c => c.StartsWith("ring"));

        ui.Release();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Input);
        // A fresh painter, so the ring logged during the drag cannot count against this draw.
        painter = new RecordingPainter();
        CanvasRenderer.DrawAll(painter);
        Assert.DoesNotContain(painter.Calls, c => c.StartsWith("ring") || c.StartsWith("circle"));
    }

    [Fact]
    public void A_press_on_a_button_does_not_start_the_stick()
    {
        using var ui = new UIScene();
        var stick = PlayArea(ui);
        // Added after the stick's area, so it lies on top and takes the press first.
        var button = ui.Image("button", new Vector2(-760, 340), new Vector2(200, 200));
        button.SceneObject.AddComponent<UIButton>();

        ui.Press(button.Rect!.ScreenRect.Center);
        // Still inside the button, but 80 px would read as 0.8 if the press had started a drag.
        ui.MoveTo(button.Rect.ScreenRect.Center + new Vector2(80, 0));
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Input);
    }

    /// <summary>
    /// Opposite keys cancel to zero, and two keys at right angles are scaled to length one, 1/√2 =
    /// 0.7071 per axis.
    /// </summary>
    public static TheoryData<Key[], float, float> KeyCases => new()
    {
        { new[] { Key.W }, 0f, 1f },
        { new[] { Key.Left }, -1f, 0f },
        { new[] { Key.W, Key.D }, 0.7071f, 0.7071f },
        { new[] { Key.Down, Key.A }, -0.7071f, -0.7071f },
        { new[] { Key.A, Key.D }, 0f, 0f },
        { new[] { Key.W, Key.Up, Key.Right }, 0.7071f, 0.7071f }, // both sets of keys push one way, no harder
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void The_move_action_s_keys_give_unit_directions(Key[] keys, float x, float y)
    {
        using var ui = new UIScene();
        var stick = PlayArea(ui);
        foreach (var k in keys)
        {
            ui.Runtime.Input.SetKey(k, true);
        }

        ui.Step();
        UIAssert.Near(new Vector2(x, y), stick.Input, 3);

        foreach (var k in keys)
        {
            ui.Runtime.Input.SetKey(k, false);
        }

        ui.Step();
        Assert.Equal(Vector2.Zero, stick.Input);
    }

    [Fact]
    public void The_gamepad_stick_drives_it_past_a_dead_zone_and_a_drag_wins_over_it()
    {
        using var ui = new UIScene();
        var stick = PlayArea(ui);
        // A tilt of 0.1 falls inside the dead zone and reads as zero, while full tilt below still
        // gives a full 1.
        ui.Runtime.Input.SetGamepad(true, new Vector2(0.1f, 0f));
        ui.Step();
        Assert.Equal(Vector2.Zero, stick.Input);

        ui.Runtime.Input.SetGamepad(true, new Vector2(0f, 1f));
        ui.Step();
        UIAssert.Near(new Vector2(0f, 1f), stick.Input, 3);

        ui.Press(Start);
        // The gamepad is still held at (0, 1); a result of exactly (0.5, 0) shows that the drag
        // replaces it and does not add to it.
        ui.MoveTo(Start + new Vector2(50, 0));
        UIAssert.Near(new Vector2(0.5f, 0f), stick.Input, 3);
    }

    /// <summary>
    /// The first row is shorter than one and must stay 0.3: a pushed value is neither normalised
    /// nor dropped by a dead zone.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.6f, -0.8f)]
    public void A_direction_pushed_by_a_source_drives_it_as_given_until_the_player_s_key_or_stick_takes_over(float x, float y)
    {
        using var ui = new UIScene();
        var stick = PlayArea(ui);
        var actions = ui.Runtime.Input.Actions;
        actions.Push(stick.MoveAction!, new Vector2(x, y));
        ui.Step();
        UIAssert.Near(new Vector2(x, y), stick.Input, 4);

        ui.Runtime.Input.SetKey(Key.W, true);
        // Pushed again because a push lasts one tick; without it the key would have nothing to win
        // over.
        actions.Push(stick.MoveAction!, new Vector2(x, y));
        ui.Step();
        UIAssert.Near(new Vector2(0f, 1f), stick.Input, 4);
        ui.Runtime.Input.SetKey(Key.W, false);

        ui.Runtime.Input.SetGamepad(true, new Vector2(-1f, 0f));
        actions.Push(stick.MoveAction!, new Vector2(x, y));
        ui.Step();
        UIAssert.Near(new Vector2(-1f, 0f), stick.Input, 4);

        ui.Runtime.Input.SetGamepad(false, Vector2.Zero);
        ui.Step(); // a push lasts one tick
        Assert.Equal(Vector2.Zero, stick.Input);
    }

    [Fact]
    public void A_hidden_joystick_gives_no_input_until_touched_again()
    {
        using var ui = new UIScene();
        var stick = PlayArea(ui);
        ui.Press(Start);
        ui.MoveTo(Start + new Vector2(100, 0));
        // Hiding ends the drag even though the pointer button is never released.
        stick.SceneObject.SetActive(false);
        ui.MoveTo(Start + new Vector2(50, 0));
        Assert.Equal(Vector2.Zero, stick.Input);

        stick.SceneObject.SetActive(true);
        // The button is still down from the first press, but showing the stick again does not
        // resume the drag; that takes a new press.
        ui.MoveTo(Start + new Vector2(80, 0));
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Input);
    }
}
