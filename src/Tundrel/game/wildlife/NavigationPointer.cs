using System.Numerics;
using Tundrel.Engine;

/// <summary>Marks the area round its object from which a penguin picks where to walk next.</summary>
public class NavigationPointer : Component
{
    public enum PointerType
    {
        SPHERE = 0,
        RECTANGLE = 1,
    }

    /// <summary>Rectangle: its width along X and depth along Z. Sphere: its length is the radius.</summary>
    public Vector2 size;

    public PointerType type;

    /// <summary>A random point of the area; a sphere's points vary in height too, a rectangle's do not.</summary>
    public Vector3 GetPoint()
    {
        var p = Transform.Position;
        switch (type)
        {
            case PointerType.SPHERE:
                return p + GameRandom.InsideUnitSphere() * size.Length();
            case PointerType.RECTANGLE:
                var x = GameRandom.Range(-size.X / 2f, size.X / 2f);
                var z = GameRandom.Range(-size.Y / 2f, size.Y / 2f);
                return p + new Vector3(x, 0f, z);
            default:
                return p;
        }
    }
}
