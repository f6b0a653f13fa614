namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A direction held on a key or a stick, read as steps: one when it is pressed, then, held on, one
/// after <see cref="FirstDelay"/> and every <see cref="Interval"/> after that, as a menu expects.
/// </summary>
internal struct HeldDirection
{
    public const float FirstDelay = 0.4f;
    public const float Interval = 0.12f;

    private int held;
    private float wait;

    /// <summary>The step of this frame, -1, 0 or 1, for the direction held now, over <paramref name="seconds"/> of real time.</summary>
    public int Next(int direction, float seconds)
    {
        if (direction == 0)
        {
            held = 0;
            return 0;
        }

        if (direction != held)
        {
            held = direction;
            wait = FirstDelay;
            return direction;
        }

        wait -= seconds;
        if (wait > 0f)
        {
            return 0;
        }

        wait += Interval;
        return direction;
    }
}
