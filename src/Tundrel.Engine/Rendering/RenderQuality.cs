namespace Tundrel.Engine;

/// <summary>How much the window spends on smooth edges: <see cref="High"/> draws it with 4x multisampling.</summary>
public enum RenderQuality
{
    Low = 0,
    High = 1,
}
