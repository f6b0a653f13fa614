using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// The movement stick: a 2D input vector, each component in -1..1 and length at most 1,
/// zero when released. Anything may write it (the on-screen stick, keys, a gamepad, tests).
/// </summary>
public class Joystick : Component
{
    private Vector2 input;

    public Vector2 Input
    {
        get => input;
        set => input = value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }
}
