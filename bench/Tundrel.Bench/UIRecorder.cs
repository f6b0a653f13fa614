/*
 * Stores each drawing call as a closure over its arguments, and Replay runs the closures in
 * recorded order, so later shapes cover earlier ones. Nothing reaches raylib before that, while
 * measuring is answered at once by the painter passed in. Nothing clears the list, so Replay can
 * be repeated, and a second recorded frame would add to the first.
 */
using System.Numerics;
using Raylib_cs;
using Tundrel.Engine;
using static Raylib_cs.Raylib;

namespace Tundrel.Bench;

/// <summary>
/// Takes down what the UI canvases draw in one frame and draws it again with raylib's own shapes and
/// font, as a hand-written loop would. Text is measured by the game's painter, so the layout is the game's.
/// </summary>
internal sealed class UIRecorder(IUIPainter measure) : IUIPainter
{
    private readonly List<Action> calls = new();

    public int Count => calls.Count;

    public void Replay()
    {
        foreach (var call in calls)
        {
            call();
        }

        // Raylib batches shapes; flushing here submits the last ones before Replay returns.
        Rlgl.DrawRenderBatchActive();
    }

    public void Begin(Vector2 screenSize)
    {
    }

    public void End()
    {
    }

    public void FillRect(ScreenRect rect, float cornerRadius, Vector4 color)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // Raylib wants a share of half the shorter side: radius 10 on 100x40 gives 0.5. The inner
        // Max avoids dividing by zero on an empty rect.
        var roundness = Math.Min(1f, 2f * cornerRadius / Math.Max(1f, Math.Min(rect.Width, rect.Height)));
        calls.Add(() => DrawRectangleRounded(r, roundness, 8, Rgba(color)));
    }

    public void FillCircle(Vector2 center, float radius, Vector4 color) => calls.Add(() => DrawCircleV(center, radius, Rgba(color)));

    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, Vector4 color) =>
        calls.Add(() => Raylib.DrawRing(center, innerRadius, outerRadius, 0f, 360f, 36, Rgba(color)));

    public void DrawTexture(UITexture texture, ScreenRect rect, float cornerRadius, Vector4 tint) => FillRect(rect, cornerRadius, tint);

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Vector4 color)
    {
        // A lambda cannot capture a span, so the text is copied.
        var line = text.ToString();
        calls.Add(() => DrawTextEx(GetFontDefault(), line, topLeft, pixelSize, pixelSize / 10f, Rgba(color)));
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => measure.MeasureText(text, pixelSize);

    public float LineHeight(float pixelSize) => measure.LineHeight(pixelSize);

    public void PushClip(ScreenRect rect) =>
        calls.Add(() => BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height));

    public void PopClip() => calls.Add(EndScissorMode);

    /// <summary>
    /// Channels are expected in 0 to 1; the cast truncates, so 0.5 becomes 127.
    /// </summary>
    private static Raylib_cs.Color Rgba(Vector4 c) =>
        new((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)(c.W * 255f));
}
