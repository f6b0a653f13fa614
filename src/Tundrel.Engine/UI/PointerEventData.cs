using System.Numerics;

namespace Tundrel.Engine;

/// <summary>One pointer event on a UI element; positions are screen pixels, origin top left.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(SceneObject target, Vector2 position, Vector2 pressPosition, int button)
    {
        Target = target;
        Position = position;
        PressPosition = pressPosition;
        Button = button;
    }

    /// <summary>The element that receives the event.</summary>
    public SceneObject Target { get; }

    public Vector2 Position { get; }

    /// <summary>Where the press that this event belongs to went down.</summary>
    public Vector2 PressPosition { get; }

    public int Button { get; }
}
