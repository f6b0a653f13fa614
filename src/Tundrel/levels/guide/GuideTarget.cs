using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What the guide points to: the step it belongs to, a place on the ice with the half size of its
/// area (the fisherman is there once he stands inside it), and the words that say what to do.
/// </summary>
public readonly record struct GuideTarget(GuideStep Step, Vector3 Point, Vector2 HalfSize, string Caption)
{
    public bool Holds(Vector3 position) => DistanceTo(position) <= 0f;

    /// <summary>How far a point is from the area across the ice; 0 inside it.</summary>
    public float DistanceTo(Vector3 position)
    {
        var outside = Vector2.Max(Vector2.Abs(new Vector2(position.X - Point.X, position.Z - Point.Z)) - HalfSize, Vector2.Zero);
        return outside.Length();
    }
}
