/*
 * Checks that an input source is asked for its state before the physics step of the same tick
 * reads it. Hand plays the device and reports whether it is holding, InputState works out the
 * edges from one tick to the next, and Reader records what a physics step sees. The test also
 * covers adding the same source twice and removing it.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Input;

public class InputSourceTests
{
    /// <summary>Holds E and tilts the gamepad while told to, as a device would report it.</summary>
    private sealed class Hand : IInputSource
    {
        public bool Holding;
        public int Feeds;

        /// <summary>
        /// Reports the present state on every feed, changed or not; the edges come from the
        /// comparison with the tick before.
        /// </summary>
        public void Feed(InputState input)
        {
            Feeds++;
            input.SetKey(Key.E, Holding);
            input.SetGamepad(Holding, Holding ? new Vector2(0f, 1f) : Vector2.Zero);
        }
    }

    /// <summary>What the game saw of the input in its physics step.</summary>
    private sealed class Reader : Component
    {
        public readonly List<(bool Held, bool Down, bool Up, Vector2 Stick)> Seen = new();

        /// <summary>
        /// Reads inside the physics step, since a source fed later in the tick would show up there
        /// one row late.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            var input = Runtime.Current.Input;
            Seen.Add((input.GetKey(Key.E), input.GetKeyDown(Key.E), input.GetKeyUp(Key.E), input.GamepadLeftStick));
        }
    }

    [Fact]
    public void A_source_feeds_before_the_tick_reads_so_presses_and_releases_keep_their_edges()
    {
        using var run = new TestRun();
        var reader = new SceneObject().AddComponent<Reader>();
        var hand = new Hand();
        run.Runtime.Input.AddSource(hand);
        run.Runtime.Input.AddSource(hand); // once only
        run.FixedSteps();

        hand.Holding = true;
        run.FixedSteps(2);
        hand.Holding = false;
        run.FixedSteps();
        run.Runtime.Input.RemoveSource(hand);
        hand.Holding = true;
        run.FixedSteps();

        // One, two and one steps while the source was attached. A second registration would have
        // doubled the count, and the step after the removal adds nothing.
        Assert.Equal(4, hand.Feeds);
        // The last row stays empty although the hand holds again, because it is no longer
        // attached.
        Assert.Equal(
            [
                (false, false, false, Vector2.Zero),
                (true, true, false, new Vector2(0f, 1f)),
                (true, false, false, new Vector2(0f, 1f)),
                (false, false, true, Vector2.Zero),
                (false, false, false, Vector2.Zero),
            ],
            reader.Seen);
    }
}
