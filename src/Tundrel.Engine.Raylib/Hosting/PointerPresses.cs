using System.Runtime.InteropServices;

namespace Tundrel.Engine.Raylib;

/// <summary>
/// Hears every press of a mouse button as the window library reports it, before raylib, which
/// keeps only whether each button is down at the end of a frame: a click pressed and let go
/// between two frames (a touchpad tap, a slow frame) would leave no trace there. Linux only, where
/// the window library raylib carries can be found; elsewhere nothing is heard and raylib's state
/// is all there is.
/// </summary>
internal static unsafe class PointerPresses
{
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static int pressed;

    public static bool Listening { get; private set; }

    /// <summary>Starts listening to the window that is open; true if it could.</summary>
    public static bool Listen()
    {
        Span<nint> found = stackalloc nint[2];
        var anchor = RaylibExport("InitWindow");
        if (!ElfSymbols.TryFind(anchor, "InitWindow", ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found))
        {
            return false;
        }

        var window = ((delegate* unmanaged<nint>)found[0])();
        if (window == 0)
        {
            return false;
        }

        delegate* unmanaged<nint, int, int, int, void> ours = &OnButton;
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found[1];
        var previous = setCallback(window, ours);
        if ((nint)previous != (nint)ours) // listening twice to one window must not call itself
        {
            raylibCallback = previous;
        }

        Listening = true;
        return true;
    }

    /// <summary>The buttons (bit 0 left, 1 right, 2 middle) pressed since the last call.</summary>
    public static int Take()
    {
        var taken = pressed;
        pressed = 0;
        return taken;
    }

    /// <summary>Reports a button event as the window library does; raylib hears it after this.</summary>
    internal static void Report(nint window, int button, int action, int mods)
    {
        delegate* unmanaged<nint, int, int, int, void> callback = &OnButton;
        callback(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && (uint)button < 31)
        {
            pressed |= 1 << button;
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }
    }

    private static nint RaylibExport(string name) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library) &&
        NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
