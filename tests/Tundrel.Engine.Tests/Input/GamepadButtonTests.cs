/*
 * Checks the held, down and up states of a gamepad button over six frames, including a press
 * without a pad and the loss of the pad during a press. The test feeds raw pad state into the
 * runtime's InputState, steps the run, and a component records what the static Input answers in
 * each frame.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Input;

public class GamepadButtonTests
{
    /// <summary>Reads the pad's south button as a component sees it during a frame.</summary>
    private sealed class Reader : Component
    {
        public readonly List<(bool Held, bool Down, bool Up)> Frames = new();

        protected internal override void OnFrame() => Frames.Add((
            Engine.Input.GetGamepadButton(GamepadButton.South),
            Engine.Input.GetGamepadButtonDown(GamepadButton.South),
            Engine.Input.GetGamepadButtonUp(GamepadButton.South)));
    }

    [Fact]
    public void Button_edges_hold_for_one_frame_and_a_pad_that_goes_away_lets_its_buttons_go()
    {
        using var run = new TestRun();
        var reader = new SceneObject("Reader").AddComponent<Reader>();
        var input = run.Runtime.Input;

        input.SetGamepadButton(GamepadButton.South, true); // no pad: ignored
        run.FixedSteps();
        input.SetGamepad(true, Vector2.Zero);
        input.SetGamepadButton(GamepadButton.South, true);
        // Two frames without new input: the first shows the press, the second shows the button
        // merely held.
        run.FixedSteps(2);
        input.SetGamepadButton(GamepadButton.South, false);
        run.FixedSteps();
        input.SetGamepadButton(GamepadButton.South, true);
        run.FixedSteps();
        // The button is never reported as released. Losing the pad has to produce the release
        // itself, or a game would see the button held for good.
        input.SetGamepad(false, Vector2.Zero);
        run.FixedSteps();

        Assert.Equal(
            [(false, false, false), (true, true, false), (true, false, false), (false, false, true), (true, true, false), (false, false, true)],
            reader.Frames);
    }
}
