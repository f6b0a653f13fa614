using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Bumps an element of the screen (a counter's icon when something lands on it, its amount when it
/// changes, a shop's cell when it sells); a new bump finishes the last one first, so the element
/// keeps its size. Scales about the element's pivot.
/// </summary>
public sealed class CounterPunch : Component
{
    public float strength = 0.25f;
    public float duration = 0.3f;

    private Tween? last;
    private int amount;
    private bool known;

    public void Punch() => Punch(strength);

    /// <summary>Bumps when the amount shown changes, less for a drop than for a rise; the first amount told is no change.</summary>
    public void Changed(int now)
    {
        if (known && now != amount)
        {
            Punch(now > amount ? strength : strength * 0.5f);
        }

        amount = now;
        known = true;
    }

    private void Punch(float size)
    {
        if (last is { IsActive: true })
        {
            last.Complete();
        }

        last = Transform.TweenPunchScale(new Vector3(size), duration, vibrato: 6, elasticity: 0.6f);
    }
}
