using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// Draws the UI canvases; the desktop host supplies one, headless runs draw nothing. Positions and
/// sizes are screen pixels (origin top left, Y down); colours are RGBA in 0..1, not premultiplied.
/// Calls come in draw order, later ones on top, between <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
public interface IUIPainter
{
    void Begin(Vector2 screenSize);

    void End();

    /// <summary>A filled rectangle with corners rounded by the radius (0 for square corners).</summary>
    void FillRect(ScreenRect rect, float cornerRadius, Vector4 color);

    void FillCircle(Vector2 center, float radius, Vector4 color);

    /// <summary>The band between two circles.</summary>
    void DrawRing(Vector2 center, float innerRadius, float outerRadius, Vector4 color);

    /// <summary>A picture stretched over the rectangle, tinted, with rounded corners.</summary>
    void DrawTexture(UITexture texture, ScreenRect rect, float cornerRadius, Vector4 tint);

    /// <summary>One line of text whose line box has its top-left corner at the position.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Vector4 color);

    /// <summary>Width of one line of text in pixels.</summary>
    float MeasureText(ReadOnlySpan<char> text, float pixelSize);

    /// <summary>Height of a line box at the given size.</summary>
    float LineHeight(float pixelSize);

    /// <summary>Limits later drawing to the rectangle, within any clip already in force.</summary>
    void PushClip(ScreenRect rect);

    void PopClip();
}
