/*
 * Sends made-up mouse events through PointerPresses.Report and checks two listeners: raylib's own
 * button state and the mask that Take hands out and empties. Listen has to come first, and where
 * it finds nothing to listen to, which is accepted outside Linux only, the test ends early.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib.Tests;

[Collection(GpuCollection.Name)]
public sealed class PointerPressesTests(GpuWindow gpu)
{
    [Fact]
    public void Presses_of_the_open_window_are_heard_before_raylib_which_still_hears_every_event()
    {
        Assert.NotNull(gpu);
        Assert.True(PointerPresses.Listen() || !OperatingSystem.IsLinux(), "no window library found in raylib on Linux");
        Assert.True(PointerPresses.Listen() || !OperatingSystem.IsLinux(), "listening twice");
        if (!PointerPresses.Listening)
        {
            return;
        }

        // Drops presses gathered earlier, so the mask below holds this test's alone.
        PointerPresses.Take();
        PointerPresses.Report(0, (int)MouseButton.Right, 1, 0);
        Assert.True(IsMouseButtonDown(MouseButton.Right));

        // Pressed and let go before the frame ends: raylib is left with nothing, the press is kept.
        PointerPresses.Report(0, (int)MouseButton.Right, 0, 0);
        PointerPresses.Report(0, (int)MouseButton.Left, 1, 0);
        PointerPresses.Report(0, (int)MouseButton.Left, 0, 0);
        Assert.False(IsMouseButtonDown(MouseButton.Left));
        // Left is button 0 and right is button 1: 0b001 | 0b010 = 0b011.
        Assert.Equal(0b011, PointerPresses.Take());
        Assert.Equal(0, PointerPresses.Take());
    }
}
