using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

// Raylib's types of these names, not the engine's.
using Color = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// Draws UI canvases with Raylib, in screen pixels over whatever was drawn before. Shapes are
/// shaded by distance for smooth edges; text uses the shipped rounded font rasterised at the size
/// it is drawn. Make it after the window has opened and dispose of it before the window closes.
/// </summary>
public sealed class RaylibUIPainter : IUIPainter, IDisposable
{
    private const string DefaultFont = "Fonts/Comfortaa-Bold.ttf";

    private readonly UIShapeShader shapes;
    private readonly UIFontAtlases fonts;
    private readonly UITextureCache textures = new();
    private readonly Stack<ScreenRect> clips = new();
    private bool shapeMode;

    /// <param name="fontPath">A TTF file; relative paths are taken from the app's directory.</param>
    public RaylibUIPainter(string fontPath = DefaultFont)
    {
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("Open the window before making the UI painter.");
        }

        shapes = new UIShapeShader();
        fonts = new UIFontAtlases(Path.IsPathRooted(fontPath) ? fontPath : Path.Combine(AppContext.BaseDirectory, fontPath));
    }

    /// <summary>
    /// Turns a renderer texture given to <see cref="UITexture.FromSource"/> into a Raylib texture;
    /// render textures come out upside down. Without it such pictures are not drawn.
    /// </summary>
    public Func<object, (Texture2D Texture, bool UpsideDown)?>? ResolveSource { get; set; }

    public void Begin(Vector2 screenSize)
    {
        fonts.BeginFrame(GetWindowScaleDPI().Y);
        shapeMode = false;
        clips.Clear();
    }

    public void End()
    {
        UseDefaultShader();
        if (clips.Count > 0)
        {
            clips.Clear();
            EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
    }

    public void FillRect(ScreenRect rect, float cornerRadius, Vector4 color)
    {
        // One pixel of margin round the quad leaves room for the smoothed edge.
        var quad = new Rectangle(rect.X - 1f, rect.Y - 1f, rect.Width + 2f, rect.Height + 2f);
        BeginShapes();
        UIShapeShader.Shape(quad, rect.Size * 0.5f, cornerRadius, 0f, ToColor(color));
    }

    public void FillCircle(Vector2 center, float radius, Vector4 color) =>
        FillRect(ScreenRect.FromCenter(center, new Vector2(radius * 2f)), radius, color);

    public void DrawRing(Vector2 center, float innerRadius, float outerRadius, Vector4 color)
    {
        var quad = new Rectangle(center.X - outerRadius - 1f, center.Y - outerRadius - 1f, outerRadius * 2f + 2f, outerRadius * 2f + 2f);
        BeginShapes();
        UIShapeShader.Shape(quad, new Vector2(outerRadius), outerRadius, outerRadius - innerRadius, ToColor(color));
    }

    public void DrawTexture(UITexture texture, ScreenRect rect, float cornerRadius, Vector4 tint)
    {
        Texture2D picture;
        var upsideDown = false;
        if (texture.Path != null)
        {
            if (textures.Get(texture.Path) is not { } loaded)
            {
                return;
            }

            picture = loaded;
        }
        else if (ResolveSource?.Invoke(texture.Source!) is { } resolved)
        {
            (picture, upsideDown) = resolved;
        }
        else
        {
            return;
        }

        var quad = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        BeginShapes();
        UIShapeShader.Picture(picture.Id, quad, cornerRadius, upsideDown ? 1f : 0f, upsideDown ? 0f : 1f, ToColor(tint));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Vector4 color)
    {
        UseDefaultShader();
        fonts.Draw(text, topLeft, pixelSize, ToColor(color));
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize) => fonts.Measure(text, pixelSize);

    public float LineHeight(float pixelSize) => pixelSize;

    public void PushClip(ScreenRect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            EndScissorMode();
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        fonts.Dispose();
        textures.Dispose();
    }

    // Shapes carry their own parameters, so they batch until the shader or the texture changes.
    private void BeginShapes()
    {
        if (!shapeMode)
        {
            BeginShaderMode(shapes.Shader);
            shapeMode = true;
        }
    }

    private void UseDefaultShader()
    {
        if (shapeMode)
        {
            EndShaderMode();
            shapeMode = false;
        }
    }

    private static void Scissor(ScreenRect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        BeginScissorMode(x, y, (int)MathF.Ceiling(clip.X + clip.Width) - x, (int)MathF.Ceiling(clip.Y + clip.Height) - y);
    }

    private static Color ToColor(Vector4 c) => new(
        (byte)MathF.Round(Math.Clamp(c.X, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.Z, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.W, 0f, 1f) * 255f));
}
