using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// A hole in the ice. It grows under the drill while it charges; dug, it starts its plot's reload,
/// sends a burst of fish onto the ice, and after a while closes and removes itself.
/// </summary>
public class Hole : Component
{
    private const float FISH_DEPTH = 3f;
    private const float LANDING_RADIUS = 3f;

    /// <summary>Half the longest fish: one landing this far in from its plot's edge lies wholly on the plot.</summary>
    private const float FISH_MARGIN = 0.35f;

    public HoleData? brain;

    /// <summary>Metres from the middle to the outer edge of a hole of size 1.</summary>
    public float unitRadius = 1f;

    /// <summary>The drill level the hole is made at.</summary>
    public int level;

    public IceLand? iceland;

    private Vector3 dugAt;

    /// <summary>The full scale at this level; a level past the table takes its last entry.</summary>
    public float Size
    {
        get
        {
            var sizes = brain?.Sizes;
            return sizes is { Length: > 0 } ? sizes[Math.Clamp(level, 0, sizes.Length - 1)] : 1f;
        }
    }

    /// <summary>Metres from the middle to the outer edge at full size.</summary>
    public float Radius => Size * unitRadius;

    public void SetLevel(int level) => this.level = level;

    public void Move(Vector3 target) => Transform.Position = new Vector3(target.X, 0f, target.Z);

    public void ScaleUp(float normalized) => Transform.LocalScale = new Vector3(Size * Math.Clamp(normalized, 0f, 1f));

    /// <summary>Closes a hole that was not dug; the smaller it is, the slower it closes.</summary>
    public void Cancel()
    {
        var size = Size;
        Close((brain?.cooldown ?? 0f) / (size > 0f ? size : 1f));
    }

    public void Fill() => Close(brain?.cooldown ?? 0f);

    /// <summary>The dig: the plot reloads, the hole will close, and 1 + 5·k fish come out.</summary>
    public void Fishing(IceLand land)
    {
        iceland = land;
        dugAt = Transform.Position;
        if (brain == null)
        {
            return;
        }

        land.Reload(brain.reloadCooldown, brain.reloadDelay);
        Fill();
        FishOut();
        var k = (int)GameRandom.Range(3f, Size + 1f);
        var spread = brain.lifetime * 0.5f;

        // Tied to the plot, not to the hole: at a high time scale the hole may close before its
        // last fish are out, and they must come out all the same.
        for (var i = 0; i < 5 * k; i++)
        {
            Tween.DelayedCall(GameRandom.Range(0f, spread), FishOut, realTime: true).SetTarget(land);
        }
    }

    private void Close(float seconds)
    {
        Transform.TweenScale(0f, seconds)
            .SetDelay(brain?.lifetime ?? 0f)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => SceneObject.Destroy(SceneObject));
    }

    private void FishOut()
    {
        if (!iceland.IsAlive() || iceland!.Fish is not { } template || !iceland.HasRoomForFish)
        {
            return;
        }

        var c = GameRandom.InsideUnitCircle();
        var p = dugAt;
        var yaw = MathUtil.Euler(0f, GameRandom.Range(0, 360), 0f);
        var fish = SceneObject.Instantiate(template, p + new Vector3(0f, -FISH_DEPTH, 0f), yaw).GetComponent<Fish>();
        fish?.ComeOutOf(iceland);
        fish?.JumpOut(LandingSpot(iceland.Square, p, c));
    }

    /// <summary>
    /// Where a fish lands: <paramref name="c"/>'s point of the disc round the hole, or, when that is off
    /// the hole's plot (another's ice, a plot for sale, the shore), a point drawn over the part of the
    /// disc that is on it. A worker's plot may still be for sale: its fish stay on it all the same.
    /// </summary>
    private static Vector3 LandingSpot(PlotSquare plot, Vector3 p, Vector2 c)
    {
        var spot = new Vector3(p.X + LANDING_RADIUS * c.X, 0f, p.Z + LANDING_RADIUS * c.Y);
        return plot.Holds(spot, FISH_MARGIN) ? spot : plot.DrawNear(p, LANDING_RADIUS, FISH_MARGIN);
    }
}
