using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// What the guide points to: the step it belongs to, a place on the ice with the half size of its
/// area (the fisherman is there once he stands inside it), and the words that say what to do.
/// </summary>
public readonly record struct GuideTarget(GuideStep Step, Vector3 Point, Vector2 HalfSize, string Caption)
{
    public bool Holds(Vector3 position) =>
        MathF.Abs(position.X - Point.X) <= HalfSize.X && MathF.Abs(position.Z - Point.Z) <= HalfSize.Y;
}
