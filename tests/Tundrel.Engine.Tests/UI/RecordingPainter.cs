/*
 * Stands in for a real painter so that tests can inspect what the UI draws. Drawing methods append
 * to Calls in the order they arrive, and FillRect and DrawText also keep their geometry in typed
 * lists. Text measures come from a simple formula, with no font involved.
 */
using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.UI;

/// <summary>Keeps every draw call as a line of text; text is half an em wide per character.</summary>
internal sealed class RecordingPainter : IUIPainter
{
    public readonly List<string> Calls = new();
    public readonly List<(ScreenRect Rect, float Radius, Vector4 Color)> Rects = new();
    public readonly List<(string Text, Vector2 Position, float Size)> Texts = new();

    public void Begin(Vector2 screenSize) => Calls.Add("begin");

    public void End() => Calls.Add("end");

    public void FillRect(ScreenRect rect, float cornerRadius, Vector4 color)
    {
        Rects.Add((rect, cornerRadius, color));
        // Red is written as a plain number, so an image with red 2 shows up as "rect 2".
        Calls.Add($"rect {color.X}");
    }

    public void FillCircle(Vector2 center, float radius, Vector4 color) => Calls.Add($"circle {radius}");

    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, Vector4 color) => Calls.Add($"ring {outerRadius}");

    public void DrawTexture(UITexture texture, ScreenRect rect, float cornerRadius, Vector4 tint) => Calls.Add($"texture {texture}");

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Vector4 color)
    {
        // The span is copied into a string because a span cannot be stored in a list.
        Texts.Add((text.ToString(), topLeft, pixelSize));
        Calls.Add($"text {text}");
    }

    public int Measured { get; private set; }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize)
    {
        // Counts calls, so a test can tell a new text layout from a reused one.
        Measured++;
        // For example, 9 characters at 40 px are 180 px wide.
        return text.Length * pixelSize * 0.5f;
    }

    public float LineHeight(float pixelSize) => pixelSize;

    public void PushClip(ScreenRect rect) => Calls.Add("clip");

    public void PopClip() => Calls.Add("unclip");
}
