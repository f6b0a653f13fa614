/*
 * Drives a HoldButton by two routes, direct pointer calls and simulated key or gamepad input, and
 * checks the exact order of its enter, stay and exit events. The constructor puts the button in a
 * TestRun and lets the three events append to one shared list, which each test compares as a whole
 * after stepping fixed ticks.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Input;

public class HoldButtonTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly HoldButton button;
    private readonly List<string> heard = new();

    public HoldButtonTests()
    {
        // One map serves both the runtime's input and the button's action, so states set through
        // Keys reach the button.
        var map = new ActionMap();
        run.Runtime.Input.Actions.Map = map;
        button = new SceneObject("Button").AddComponent<HoldButton>();
        button.action = map.Add("Hold", ActionBinding.Of(Key.E), ActionBinding.Of(GamepadButton.South));
        button.OnHoldEnter.Add(() => heard.Add("enter"));
        button.OnHoldStay.Add(() => heard.Add("stay"));
        button.OnHoldExit.Add(() => heard.Add("exit"));
        run.FixedSteps(1);
    }

    public void Dispose() => run.Dispose();

    private InputState Keys => run.Runtime.Input;

    [Fact]
    public void A_second_press_without_a_release_starts_no_second_hold_and_a_stray_release_ends_nothing()
    {
        button.OnPointerUp(null!);
        Assert.Empty(heard);

        button.OnPointerDown(null!);
        button.OnPointerDown(null!);
        // Each tick of a hold adds one stay, so two ticks give two.
        run.FixedSteps(2);
        button.OnPointerUp(null!);
        run.FixedSteps(1);

        Assert.Equal(["enter", "stay", "stay", "exit"], heard);
    }

    [Fact]
    public void The_action_s_key_and_gamepad_button_hold_it_and_the_hold_lasts_while_any_of_them_is_down()
    {
        Keys.SetKey(Key.E, true);
        run.FixedSteps(2);
        // South goes down before E comes up, so no tick passes with both released and no exit
        // splits the hold.
        Keys.SetGamepad(true, Vector2.Zero);
        Keys.SetGamepadButton(GamepadButton.South, true);
        Keys.SetKey(Key.E, false);
        run.FixedSteps(1);
        Keys.SetGamepadButton(GamepadButton.South, false);
        run.FixedSteps(1);

        Assert.Equal(["enter", "stay", "stay", "stay", "exit"], heard);
    }

    [Fact]
    public void Switching_it_off_while_held_ends_the_hold_once_and_stops_the_frames_of_it()
    {
        button.OnPointerDown(null!);
        run.FixedSteps(1);
        button.SceneObject.SetActive(false);
        run.FixedSteps(3);
        button.SceneObject.SetActive(true);
        run.FixedSteps(1);

        Assert.Equal(["enter", "stay", "exit"], heard);
        Assert.False(button.IsPressed);
    }
}
