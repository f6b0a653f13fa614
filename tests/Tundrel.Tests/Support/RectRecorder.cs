using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Keeps the rectangles the canvases fill, in draw order, and ignores the rest.</summary>
internal sealed class RectRecorder : IUIPainter
{
    public readonly List<(ScreenRect Rect, Vector4 Color)> Rects = new();

    /// <summary>Where in the draw order a rectangle at <paramref name="rect"/> was filled, or -1.</summary>
    public int IndexOf(ScreenRect rect) =>
        Rects.FindIndex(r => Vector2.Distance(r.Rect.Center, rect.Center) < 0.5f && Vector2.Distance(r.Rect.Size, rect.Size) < 0.5f);

    public void Begin(Vector2 screenSize) => Rects.Clear();

    public void End()
    {
    }

    public void FillRect(ScreenRect rect, float cornerRadius, Vector4 color) => Rects.Add((rect, color));

    public void FillCircle(Vector2 center, float radius, Vector4 color)
    {
    }

    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, Vector4 color)
    {
    }

    public void DrawTexture(UITexture texture, ScreenRect rect, float cornerRadius, Vector4 tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Vector4 color)
    {
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => text.Length * pixelSize * 0.5f;

    public float LineHeight(float pixelSize) => pixelSize;

    public void PushClip(ScreenRect rect)
    {
    }

    public void PopClip()
    {
    }
}
