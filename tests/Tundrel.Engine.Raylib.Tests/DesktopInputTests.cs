/*
 * Checks how DesktopInput turns raw key, mouse and stick readings into the engine's InputState.
 * The raylib queries are passed in as delegates or masks, so each test scripts what the hardware
 * reports. One feed stands for one frame, and a second feed on the same InputState shows what the
 * next frame sees. The key table and the dead zone are checked on their own, without an
 * InputState.
 */
using System.Numerics;
using Raylib_cs;

namespace Tundrel.Engine.Raylib.Tests;

public sealed class DesktopInputTests
{
    [Fact]
    public void Every_key_of_the_game_has_exactly_one_raylib_key()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToList();
        var wanted = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();

        // Comparing sorted lists finds a missing key and a doubled one alike, since a key mapped
        // twice makes the list longer.
        Assert.Equal(wanted.Order(), mapped.Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Fact]
    public void A_key_tapped_between_two_frames_is_pressed_for_one_frame()
    {
        var input = new InputState();
        var queue = new Queue<int>([(int)KeyboardKey.One]);
        // Like raylib's own key queue, this gives 0 once nothing is left.
        int Next() => queue.Count > 0 ? queue.Dequeue() : 0;

        // No key reports as held, so the queue alone has to bring the press.
        DesktopInput.FeedKeys(input, _ => false, Next);
        Assert.True(input.GetKeyDown(Key.Digit1));
        Assert.False(input.GetKey(Key.Digit2));

        DesktopInput.FeedKeys(input, _ => false, Next);
        Assert.False(input.GetKey(Key.Digit1));
    }

    [Fact]
    public void A_key_held_down_stays_down_without_a_fresh_press()
    {
        var input = new InputState();

        DesktopInput.FeedKeys(input, k => k == KeyboardKey.E, () => 0);

        Assert.True(input.GetKey(Key.E));
        Assert.False(input.GetKey(Key.Q));
    }

    [Fact]
    public void A_click_between_two_frames_holds_its_button_down_for_one_frame_as_a_held_button_stays_down()
    {
        var input = new InputState();

        // Bit n of the mask stands for button n, so 0b001 is a click of button 0.
        DesktopInput.FeedPointerButtons(input, _ => false, pressedSinceLastFeed: 0b001);
        Assert.True(input.GetPointerDown(0));
        Assert.False(input.GetPointer(1));

        DesktopInput.FeedPointerButtons(input, b => b == 2, pressedSinceLastFeed: 0);
        Assert.False(input.GetPointer(0));
        Assert.True(input.GetPointer(2));
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.9f, 0.9f, 0.70710677f, 0.70710677f)]
    public void The_stick_rests_inside_its_dead_zone_and_still_reaches_full_tilt(float x, float y, float wantX, float wantY)
    {
        // The rows fit a dead zone of 0.2 with the rest stretched to 0..1: 0.6 gives (0.6 - 0.2) /
        // 0.8 = 0.5. The diagonal has length 1.27, which is cut to 1 with its direction kept.
        var stick = DesktopInput.ApplyDeadZone(new Vector2(x, y));

        Assert.Equal(wantX, stick.X, 1e-5f);
        Assert.Equal(wantY, stick.Y, 1e-5f);
    }
}
