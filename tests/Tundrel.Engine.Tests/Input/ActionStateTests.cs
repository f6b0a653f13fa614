/*
 * Checks how an ActionMap turns keys, pad buttons and programmed presses into actions that are
 * held, go down and come up. The constructor sets up a run, a map with two actions and a Reader
 * component that writes one line per frame for the actions it watches. Each test changes the raw
 * input, steps the run, and compares the whole list of frames, so a missing or repeated edge shows
 * in its exact frame. The last test covers the texts a controls page would show.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Input;

public class ActionStateTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so the runtime exists before the constructor touches Input
    /// or makes a SceneObject.
    /// </summary>
    private readonly TestRun run = new();
    private readonly ActionMap map = new();
    private readonly InputAction confirm;
    private readonly InputAction fullscreen;
    private readonly Reader reader;

    public ActionStateTests()
    {
        confirm = map.Add("Confirm", ActionBinding.Of(Key.Enter), ActionBinding.Of(GamepadButton.South));
        // Shares Enter with the confirm action; the chord test depends on that overlap.
        fullscreen = map.Add("Fullscreen", ActionBinding.Of(Key.F11), ActionBinding.Chord(KeyModifier.Alt, Key.Enter));
        Input.Actions.Map = map;
        reader = new SceneObject("Reader").AddComponent<Reader>();
        reader.Watch(confirm, fullscreen);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Hides the engine's static Input inside this class, which is why Reader has to write
    /// Engine.Input to reach it.
    /// </summary>
    private InputState Input => run.Runtime.Input;

    /// <summary>What a component sees of each watched action during a frame: held, down, up.</summary>
    private sealed class Reader : Component
    {
        private InputAction[] watched = [];

        public List<string> Frames { get; } = new();

        public void Watch(params InputAction[] actions) => watched = actions;

        /// <summary>
        /// An action pressed in this frame reads HD-, one held from before H--, one just released
        /// --U; several actions are parted by spaces in the order they were watched.
        /// </summary>
        protected internal override void OnFrame() => Frames.Add(string.Join(" ", watched.Select(a =>
            (Engine.Input.GetAction(a) ? "H" : "-") + (Engine.Input.GetActionDown(a) ? "D" : "-") + (Engine.Input.GetActionUp(a) ? "U" : "-"))));
    }

    /// <summary>
    /// Applies all changes before one step, so they fall in the same frame and each call adds one
    /// entry to the reader's frames. Without arguments it lets a frame pass with nothing changed.
    /// </summary>
    private void Keys(params (Key Key, bool Down)[] keys)
    {
        foreach (var (key, down) in keys)
        {
            Input.SetKey(key, down);
        }

        run.FixedSteps();
    }

    [Fact]
    public void Any_binding_holds_an_action_and_its_press_and_release_each_last_one_frame()
    {
        Keys((Key.Enter, true));
        Keys();
        // The pad must be reported as present before its button can count.
        Input.SetGamepad(true, Vector2.Zero);
        Input.SetGamepadButton(GamepadButton.South, true);
        Keys((Key.Enter, false)); // the pad's button still holds it
        Input.SetGamepadButton(GamepadButton.South, false);
        Keys();

        // In the third frame Enter goes up as the pad's button goes down. The action stays held,
        // with neither a release nor a second press.
        Assert.Equal(["HD- ---", "H-- ---", "H-- ---", "--U ---"], reader.Frames);
    }

    [Fact]
    public void A_chord_is_not_also_its_key_alone_even_when_its_modifier_is_let_go_first()
    {
        // The right Alt key satisfies a chord that asks for Alt without naming a side.
        Keys((Key.RightAlt, true), (Key.Enter, true));
        Keys((Key.RightAlt, false)); // Enter still down: still the chord's
        Keys((Key.Enter, false));
        Keys((Key.Enter, true)); // pressed again alone: confirm

        // In the second frame Enter is still down, yet confirm stays silent: the key belongs to
        // the chord until it is released, or leaving full screen would also confirm something.
        Assert.Equal(["--- HD-", "--- --U", "--- ---", "HD- ---"], reader.Frames);
    }

    [Fact]
    public void A_source_holds_an_action_for_each_tick_it_presses_it_and_pushes_a_direction_held_to_length_one()
    {
        var move = map.Add("Move", ActionBinding.Directions(Key.W, Key.A, Key.S, Key.D)); // added after the map went in
        // Bound to Enter as well, so the real key press further down must not reach it either.
        var foreign = new ActionMap().Add("Elsewhere", ActionBinding.Of(Key.Enter));
        reader.Watch(confirm, move, foreign);
        var vectors = new List<Vector2>();

        Input.Actions.Press(confirm);
        // The vector (3, 4) has length 5 and is shortened to (0.6, 0.8).
        Input.Actions.Push(move, new Vector2(3f, 4f));
        run.FixedSteps();
        vectors.Add(Input.Actions.GetVector(move));
        Input.Actions.Press(confirm);
        Input.Actions.Press(foreign); // of another map: never held here
        Keys((Key.Enter, true)); // the key and the source together
        Keys((Key.Enter, false));

        // A programmed press lasts one tick: move comes up in the second frame because it was not
        // pushed again, while confirm was pressed again and stays held.
        Assert.Equal(["HD- HD- ---", "H-- --U ---", "--U --- ---"], reader.Frames);
        Assert.Equal([new Vector2(0.6f, 0.8f)], vectors);
    }

    [Fact]
    public void A_map_that_extends_another_reads_its_actions_and_its_own_and_the_other_takes_no_more()
    {
        var dev = new ActionMap(map);
        var fail = dev.Add("Fail", ActionBinding.Of(Key.F9));
        // Once another map builds on it, the base map is closed to additions; the list checked
        // below shows that the refused action left no trace.
        Assert.Throws<InvalidOperationException>(() => map.Add("Late", ActionBinding.Of(Key.F1)));
        Assert.Equal(["Confirm", "Fullscreen", "Fail"], dev.Actions.Select(a => a.Name));
        Assert.Equal(["Confirm", "Fullscreen"], map.Actions.Select(a => a.Name));
        reader.Watch(confirm, fail);

        Input.Actions.Map = dev;
        Keys((Key.Enter, true), (Key.F9, true));
        Keys((Key.Enter, false), (Key.F9, false));
        // Going back to the base map leaves out the extension's action, so neither the programmed
        // press nor its key F9 has any effect.
        Input.Actions.Map = map;
        Input.Actions.Press(fail);
        Keys((Key.F9, true));

        Assert.Equal(["HD- HD-", "--U --U", "--- ---"], reader.Frames);
    }

    [Fact]
    public void A_controls_page_names_each_binding_as_the_player_knows_it()
    {
        var look = map.Add("Look around",
            ActionBinding.Of(Key.LeftAlt),
            ActionBinding.Of(Key.Digit1),
            ActionBinding.Directions(Key.W, Key.A, Key.S, Key.D),
            ActionBinding.Directions(Key.Up, Key.Left, Key.Down, Key.Right),
            ActionBinding.Directions(Key.I, Key.J, Key.K, Key.L),
            ActionBinding.Of(GamepadButton.Start),
            ActionBinding.LeftStick,
            ActionBinding.OnScreen("drag on the lake"));

        Assert.Equal(["Confirm", "Fullscreen", "Look around"], map.Actions.Select(a => a.Name));
        Assert.Equal("F11, Alt+Enter", fullscreen.Describe());
        // WASD and the arrow keys get short names of their own, while another set of four keys is
        // spelled out with slashes.
        Assert.Equal(
            "Left Alt, 1, WASD, arrow keys, I/J/K/L, gamepad Start, gamepad left stick, drag on the lake",
            look.Describe());
        // The name comes from the first binding: F11 and not the chord, Left Alt and not the digit
        // after it.
        Assert.Equal(("Enter", "F11", "Left Alt"), (confirm.KeyName, fullscreen.KeyName, look.KeyName));
    }
}
