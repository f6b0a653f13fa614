namespace Tundrel.Engine;

/// <summary>The outline of an image.</summary>
public enum UIShape
{
    /// <summary>The element's rectangle, with corners rounded by the image's corner radius.</summary>
    Rectangle,

    /// <summary>The largest circle that fits the rectangle, centred in it.</summary>
    Circle,
}
