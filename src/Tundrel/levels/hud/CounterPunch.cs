using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>Bumps a counter's icon when something lands on it; a new bump finishes the last one first, so the icon keeps its size.</summary>
public sealed class CounterPunch : Component
{
    public float strength = 0.25f;
    public float duration = 0.3f;

    private Tween? last;

    public void Punch()
    {
        if (last is { IsActive: true })
        {
            last.Complete();
        }

        last = Transform.TweenPunchScale(new Vector3(strength), duration, vibrato: 6, elasticity: 0.6f);
    }
}
