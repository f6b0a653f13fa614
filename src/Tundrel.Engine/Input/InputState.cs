using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Input of the current frame, written by the host or by tests between ticks. "Down" and
/// "Up" edges hold for the one tick in which the change was seen. Pointer positions are in
/// window pixels, origin top left.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private const int ButtonCount = 3;
    private const int PadButtonCount = (int)GamepadButton.Select + 1;
    private const float AxisSmoothing = 12f; // per second; smoothed axes settle within a few frames

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keysBefore = new bool[KeyCount];
    private readonly bool[] buttons = new bool[ButtonCount];
    private readonly bool[] buttonsBefore = new bool[ButtonCount];
    private readonly bool[] padButtons = new bool[PadButtonCount];
    private readonly bool[] padButtonsBefore = new bool[PadButtonCount];
    private readonly List<IInputSource> sources = new();
    private Vector2 pointerBefore;
    private bool havePointerBefore;
    private Vector2 mouseRaw;
    private Vector2 mouseSmoothed;
    private float scroll;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>A mouse or touch has reported in this run; until then there is nothing to point with (a headless run).</summary>
    public bool HasPointer { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public Vector2 GamepadLeftStick { get; private set; }
    public Vector2 GamepadRightStick { get; private set; }
    public bool HasGamepad { get; private set; }

    /// <summary>Scroll wheel steps of this frame.</summary>
    public float Scroll { get; private set; }

    /// <summary>The game's actions, read off these devices once the sources have fed.</summary>
    public ActionState Actions { get; } = new();

    public bool GetKey(Key key) => keys[(int)key];
    public bool GetKeyDown(Key key) => keys[(int)key] && !keysBefore[(int)key];
    public bool GetKeyUp(Key key) => !keys[(int)key] && keysBefore[(int)key];

    /// <summary>Button 0 is the primary (left or touch), 1 the secondary, 2 the middle.</summary>
    public bool GetPointer(int button) => buttons[button];
    public bool GetPointerDown(int button) => buttons[button] && !buttonsBefore[button];
    public bool GetPointerUp(int button) => !buttons[button] && buttonsBefore[button];

    public bool GetGamepadButton(GamepadButton button) => padButtons[(int)button];
    public bool GetGamepadButtonDown(GamepadButton button) => padButtons[(int)button] && !padButtonsBefore[(int)button];
    public bool GetGamepadButtonUp(GamepadButton button) => !padButtons[(int)button] && padButtonsBefore[(int)button];

    /// <summary>"Mouse X", "Mouse Y" (pointer motion in pixels per frame, Y up) and "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => mouseSmoothed.X,
        "Mouse Y" => mouseSmoothed.Y,
        "Mouse ScrollWheel" => Scroll,
        _ => 0f,
    };

    public float GetAxisRaw(string name) => name switch
    {
        "Mouse X" => mouseRaw.X,
        "Mouse Y" => mouseRaw.Y,
        "Mouse ScrollWheel" => Scroll,
        _ => 0f,
    };

    // Writers: hosts and tests.
    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    public void SetPointerButton(int button, bool down)
    {
        buttons[button] = down;
        HasPointer = true;
    }

    public void SetPointerPosition(Vector2 position)
    {
        PointerPosition = position;
        HasPointer = true;
    }

    public void AddScroll(float steps) => scroll += steps;

    /// <summary>Ignored while no gamepad is connected.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => padButtons[(int)button] = down && HasGamepad;

    /// <summary>Disconnecting releases the pad's buttons.</summary>
    public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick = default)
    {
        HasGamepad = connected;
        if (!connected)
        {
            Array.Clear(padButtons);
        }

        GamepadLeftStick = connected ? leftStick : Vector2.Zero;
        GamepadRightStick = connected ? rightStick : Vector2.Zero;
    }

    /// <summary>Adds a source that feeds this input at the start of every tick, after the host's devices.</summary>
    public void AddSource(IInputSource source)
    {
        if (!sources.Contains(source))
        {
            sources.Add(source);
        }
    }

    public void RemoveSource(IInputSource source) => sources.Remove(source);

    /// <summary>Releases every key and button, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        Array.Clear(padButtons);
    }

    internal void PollSources()
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Feed(this);
        }
    }

    internal void BeginFrame()
    {
        PointerDelta = havePointerBefore ? PointerPosition - pointerBefore : Vector2.Zero;
        mouseRaw = new Vector2(PointerDelta.X, -PointerDelta.Y);
        var dt = Runtime.Current.Clock.UnscaledDeltaTime;
        var k = 1f - MathF.Exp(-AxisSmoothing * dt);
        mouseSmoothed += (mouseRaw - mouseSmoothed) * k;
        Scroll = scroll;
        scroll = 0f;
        Actions.Resolve(this);
    }

    internal void EndFrame()
    {
        Array.Copy(keys, keysBefore, KeyCount);
        Array.Copy(buttons, buttonsBefore, ButtonCount);
        Array.Copy(padButtons, padButtonsBefore, PadButtonCount);
        pointerBefore = PointerPosition;
        havePointerBefore = true;
        Actions.EndFrame();
    }
}
