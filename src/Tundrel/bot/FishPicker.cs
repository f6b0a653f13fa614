using System.Numerics;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// Walks onto landed fish, the nearest first and one at a time until it is gone. A fish that
/// landed while he stood on it is only picked up once he steps off and back on, so standing on one
/// that is still there he steps off first.
/// </summary>
public sealed class FishPicker
{
    /// <summary>Standing this close to a fish, he would have picked it up if he could.</summary>
    private const float ON_FISH = 0.05f;

    /// <summary>How far clear of a fish's touch he steps before walking back onto it.</summary>
    private const float STEP_OFF = 0.8f;

    private const float ARRIVE = 0.3f;

    private Vector3? stepOff;
    private Vector3? fish;

    public void Reset()
    {
        stepOff = null;
        fish = null;
    }

    /// <summary>The stick for this tick; the view must show at least one fish.</summary>
    public Vector2 Steer(LakeView view)
    {
        var at = view.Position;
        if (stepOff is { } off)
        {
            var back = Steering.Toward(at, off, ARRIVE, out var clear);
            if (!clear)
            {
                return back;
            }

            stepOff = null;
        }

        if (fish is not { } next || !StillThere(view.Fish, next))
        {
            next = Steering.Nearest(view.Fish, at)!.Value;
            fish = next;
        }

        var stick = Steering.Toward(at, next, ON_FISH, out var onIt);
        if (!onIt)
        {
            return stick;
        }

        var away = new Vector3(at.X - next.X, 0f, at.Z - next.Z);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
        stepOff = next + away * (view.Touch + STEP_OFF);
        return Steering.Toward(at, stepOff.Value, ARRIVE, out _);
    }

    /// <summary>A landed fish lies still, so one is still there if the view has one at that spot.</summary>
    private static bool StillThere(IReadOnlyList<Vector3> fish, Vector3 at) =>
        Steering.Nearest(fish, at) is { } seen && Vector3.DistanceSquared(seen, at) < 1e-4f;
}
