using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A text label laid out in its rectangle: lines break at '\n' and, with <see cref="Wrap"/>, at
/// spaces where a line would be wider than the rectangle. Sizes are canvas units; the painter
/// draws at the resulting pixel size, so text stays sharp at every window size. The lines and
/// their widths are kept until the text, the size, the wrap width or the painter changes.
/// </summary>
public sealed class UIText : UIVisual
{
    private readonly List<(int Start, int Length, float Width)> lines = new();
    private string text = "";
    private float fontSize = 36f;
    private string? laidText;
    private IUIPainter? laidPainter;
    private float laidPixelSize;
    private float laidWidth;
    private bool laidWrap;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (!string.Equals(text, value, StringComparison.Ordinal))
            {
                text = value; // an equal string keeps the layout
            }
        }
    }

    /// <summary>Height of a line of type, in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(0f, value);
    }

    public UIHorizontalAlign HorizontalAlign { get; set; } = UIHorizontalAlign.Center;
    public UIVerticalAlign VerticalAlign { get; set; } = UIVerticalAlign.Middle;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public bool Wrap { get; set; }

    /// <summary>A drop shadow behind the text; fully transparent (the default) draws none.</summary>
    public Vector4 ShadowColor { get; set; }

    /// <summary>Offset of the shadow in canvas units (right and down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 3f);

    internal override void Draw(IUIPainter painter, in UIDrawState state, UIRect rect, Vector4 color)
    {
        var perUnit = PixelsPerUnit(state);
        var pixelSize = fontSize * perUnit;
        if (text.Length == 0 || pixelSize < 1f)
        {
            return;
        }

        var box = state.Apply(rect.ComputeScreenRect());
        Layout(painter, pixelSize, box.Width);
        var lineHeight = painter.LineHeight(pixelSize) * LineSpacing;
        var blockHeight = painter.LineHeight(pixelSize) + lineHeight * (lines.Count - 1);
        var y = VerticalAlign switch
        {
            UIVerticalAlign.Top => box.Y,
            UIVerticalAlign.Bottom => box.Y + box.Height - blockHeight,
            _ => box.Y + (box.Height - blockHeight) * 0.5f,
        };

        var shadow = ShadowColor with { W = ShadowColor.W * color.W / Math.Max(Color.W, 1e-6f) };
        var shadowOffset = ShadowOffset * perUnit;
        foreach (var (start, length, width) in lines)
        {
            var line = text.AsSpan(start, length);
            var x = HorizontalAlign switch
            {
                UIHorizontalAlign.Left => box.X,
                UIHorizontalAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) * 0.5f,
            };

            if (shadow.W > 0f)
            {
                painter.DrawText(line, new Vector2(x, y) + shadowOffset, pixelSize, shadow);
            }

            painter.DrawText(line, new Vector2(x, y), pixelSize, color);
            y += lineHeight;
        }
    }

    private void Layout(IUIPainter painter, float pixelSize, float width)
    {
        if (ReferenceEquals(laidText, text) && laidPainter == painter && laidPixelSize == pixelSize && laidWrap == Wrap &&
            (!Wrap || laidWidth == width))
        {
            return;
        }

        BreakLines(painter, pixelSize, width);
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, length, _) = lines[i];
            lines[i] = (start, length, painter.MeasureText(text.AsSpan(start, length), pixelSize));
        }

        (laidText, laidPainter, laidPixelSize, laidWidth, laidWrap) = (text, painter, pixelSize, width, Wrap);
    }

    private void BreakLines(IUIPainter painter, float pixelSize, float width)
    {
        lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (Wrap)
            {
                WrapParagraph(painter, pixelSize, width, start, end);
            }
            else
            {
                lines.Add((start, end - start, 0f));
            }

            start = end + 1;
        }
    }

    /// <summary>Greedy word wrap of text[start..end); a word wider than the box gets a line of its own.</summary>
    private void WrapParagraph(IUIPainter painter, float pixelSize, float width, int start, int end)
    {
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i <= end; i++)
        {
            if (i < end && text[i] != ' ')
            {
                continue;
            }

            if (lastBreak >= 0 && painter.MeasureText(text.AsSpan(lineStart, i - lineStart), pixelSize) > width)
            {
                lines.Add((lineStart, lastBreak - lineStart, 0f));
                lineStart = lastBreak + 1;
            }

            lastBreak = i;
        }

        lines.Add((lineStart, end - lineStart, 0f));
    }
}
