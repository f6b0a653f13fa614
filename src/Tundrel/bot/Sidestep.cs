using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Gets him round whatever his straight walk runs into (a stall's bench, a worker in the way): pushing
/// on and not getting anywhere, he steps sideways for a moment, and the other way for longer when he
/// is stuck again soon after, as a person would.
/// </summary>
public sealed class Sidestep
{
    /// <summary>A push at least this firm that gets him on slower than <see cref="CREEP"/> is held up.</summary>
    private const float PUSH = 0.5f;

    /// <summary>Metres a game second along the push: sliding slowly along a bench's face is being held up too.</summary>
    private const float CREEP = 0.5f;

    /// <summary>How much of a step aside goes back, off what held him up, so it does not press into it.</summary>
    private const float BACK = 0.5f;

    /// <summary>Game seconds held up before he steps aside.</summary>
    private const float HELD_UP = 0.25f;

    /// <summary>Game seconds of the first step aside; each one soon after another is twice as long, up to <see cref="LONGEST"/>.</summary>
    private const float STEP = 0.5f;

    private const float LONGEST = 2f;

    /// <summary>Held up again within this many game seconds of the last step aside: that one did not free him.</summary>
    private const float AGAIN = 3f;

    private Vector3 last;
    private float lastTime;
    private float heldUp;
    private float until;
    private float steppedAt = float.NegativeInfinity;
    private float length = STEP;
    private float side = 1f;
    private Vector2 aside;

    /// <summary>The stick to push this tick, for the one the walk asks for at <paramref name="at"/>.</summary>
    public Vector2 Steer(Vector2 stick, Vector3 at)
    {
        var now = Clock.Time;
        var step = now - lastTime;
        var moved = new Vector2(at.X - last.X, at.Z - last.Z);
        (last, lastTime) = (at, now);
        if (stick == Vector2.Zero)
        {
            (heldUp, until) = (0f, 0f); // standing on purpose
            return stick;
        }

        if (now < until)
        {
            return aside;
        }

        var ahead = Vector2.Normalize(stick);
        heldUp = stick.LengthSquared() >= PUSH * PUSH && step > 0f && Vector2.Dot(moved, ahead) < CREEP * step ? heldUp + step : 0f;
        if (heldUp < HELD_UP)
        {
            return stick;
        }

        (side, length) = now - steppedAt < AGAIN ? (-side, MathF.Min(length * 2f, LONGEST)) : (1f, STEP);
        aside = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X) * side - ahead * BACK);
        (until, steppedAt, heldUp) = (now + length, now, 0f);
        return aside;
    }

    public void Reset() => (heldUp, until) = (0f, 0f);
}
