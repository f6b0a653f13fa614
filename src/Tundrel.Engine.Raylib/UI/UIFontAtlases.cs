/*
 * Supplies the UI painter with text measuring and drawing from a small cache of font atlases, one
 * per pixel size. BeginFrame has to run first in each frame: it sets the density, moves the frame
 * counter that ages the atlases, and allows one new rasterisation. Measure and Draw both ask Get
 * for an atlas in framebuffer pixels and scale the result back to screen pixels. When the font
 * file is missing or rasterising fails, raylib's default font stands in.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tundrel.Engine.Raylib;

// Raylib's types of these names, not the engine's.
using Color = Raylib_cs.Color;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;

/// <summary>
/// The UI font rasterised at the pixel sizes the canvases ask for, so glyphs land 1:1 on screen
/// pixels and stay sharp from 720p to 4K. Sizes up to 128 px are exact (to the pixel); larger ones
/// step by 8 px. At most one new size is rasterised per frame (a scaling animation asks for many);
/// until then the nearest ready size is scaled. Least recently used sizes are dropped past a cap.
/// </summary>
internal sealed unsafe class UIFontAtlases : IDisposable
{
    private const int ExactUpTo = 128;
    private const int Largest = 320;
    private const int Smallest = 4;
    private const int MaxAtlases = 16;
    private const int Fallback = '?';

    /// <summary>
    /// Glyph i of a rasterised font is Codepoints[i]. GlyphOf is built from this array, and static
    /// fields initialise in textual order, so it must stay below.
    /// </summary>
    private static readonly int[] Codepoints = MakeCodepoints();
    private static readonly short[] GlyphOf = MakeGlyphMap();

    private readonly byte[]? fontFile;
    private readonly List<Atlas> atlases = new();
    /// <summary>
    /// Kept out of the atlases list, so it is neither counted against the cap nor unloaded.
    /// </summary>
    private Atlas? builtInAtlas;
    private int frame;
    private bool rasterisedThisFrame;
    private float density = 1f;

    public UIFontAtlases(string fontPath)
    {
        if (File.Exists(fontPath))
        {
            fontFile = File.ReadAllBytes(fontPath);
        }
        else
        {
            Log.Warning($"UI font not found at {fontPath}; text uses the built-in font.");
        }
    }

    /// <param name="pixelDensity">Framebuffer pixels per screen pixel (above 1 on high-DPI windows).</param>
    public void BeginFrame(float pixelDensity)
    {
        frame++;
        rasterisedThisFrame = false;
        // Draw divides by the density, so zero, negative and NaN values become 1.
        density = pixelDensity > 0f ? pixelDensity : 1f;
    }

    public float Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        var atlas = Get(pixelSize * density);
        var width = 0f;
        foreach (var c in text)
        {
            width += atlas.Advance(atlas.Index(c));
        }

        // Advances are in atlas pixels. For 20 px text at density 1.5 the atlas size is 30, so
        // advances adding up to 90 give 90 * 20 / 30 = 60 screen pixels.
        return width * (pixelSize / atlas.Size);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color)
    {
        var physical = pixelSize * density;
        var atlas = Get(physical);
        var scale = pixelSize / atlas.Size;
        // At density 2, 15 px text matches the size 30 atlas: scale is 0.5, and a left edge at
        // 10.3 goes to 20.6, rounds to 21 and comes back as 10.5.
        if (MathF.Abs(physical - atlas.Size) < 0.5f)
        {
            // Within half a pixel of the rasterised size: draw 1:1 on whole framebuffer pixels.
            scale = 1f / density;
            topLeft = new Vector2(MathF.Round(topLeft.X * density), MathF.Round(topLeft.Y * density)) / density;
        }

        var font = atlas.Font;
        var pad = (float)font.GlyphPadding;
        var pen = topLeft;
        foreach (var c in text)
        {
            var index = atlas.Index(c);
            if (c != ' ')
            {
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                // The source grows by the atlas padding and the target shifts back by as much, so
                // the glyph stays in place and its filtered edge is not cut off.
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var target = new Rectangle(
                    pen.X + (glyph.OffsetX - pad) * scale,
                    pen.Y + (glyph.OffsetY - pad) * scale,
                    source.Width * scale,
                    source.Height * scale);
                DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
            }

            pen.X += atlas.Advance(index) * scale;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases)
        {
            atlas.Unload();
        }

        atlases.Clear();
    }

    private Atlas Get(float pixelSize)
    {
        if (fontFile == null)
        {
            return BuiltIn();
        }

        // Examples: 3 becomes 4, 100.4 becomes 100, 133 becomes 136 (17 steps of 8) and 400
        // becomes 320.
        var wanted = pixelSize <= ExactUpTo
            ? Math.Max(Smallest, (int)MathF.Round(pixelSize))
            : Math.Min(Largest, (int)MathF.Round(pixelSize / 8f) * 8);

        Atlas? nearest = null;
        foreach (var atlas in atlases)
        {
            if (atlas.Size == wanted)
            {
                atlas.LastUsed = frame;
                return atlas;
            }

            if (nearest == null || Math.Abs(atlas.Size - wanted) < Math.Abs(nearest.Size - wanted))
            {
                nearest = atlas;
            }
        }

        // With no atlas ready there is nothing to scale, so one is rasterised even if this frame's
        // turn is spent.
        if (nearest != null && rasterisedThisFrame)
        {
            nearest.LastUsed = frame;
            return nearest;
        }

        rasterisedThisFrame = true;
        var made = Rasterise(wanted);
        // A failed Rasterise returns the built-in atlas, which must not enter the list.
        if (made != builtInAtlas)
        {
            atlases.Add(made);
            DropStale();
        }

        return made;
    }

    private Atlas Rasterise(int size)
    {
        // Raylib warns about every accented capital taller than the size; that is expected here.
        var font = default(Font);
        NativeQuiet.Run(() => font = LoadFontFromMemory(".ttf", fontFile!, size, Codepoints, Codepoints.Length));
        // A different glyph count would break the match between glyph numbers and Codepoints, so
        // such a font is given up as well.
        if (font.Texture.Id == 0 || font.GlyphCount != Codepoints.Length)
        {
            UnloadFont(font);
            return BuiltIn();
        }

        // An atlas may be drawn scaled while its neighbour size is not ready yet, hence the smooth
        // filter.
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Atlas(size, font, builtIn: false) { LastUsed = frame };
    }

    private Atlas BuiltIn()
    {
        var font = GetFontDefault();
        return builtInAtlas ??= new Atlas(font.BaseSize, font, builtIn: true);
    }

    private void DropStale()
    {
        while (atlases.Count > MaxAtlases)
        {
            var oldest = 0;
            for (var i = 1; i < atlases.Count; i++)
            {
                if (atlases[i].LastUsed < atlases[oldest].LastUsed)
                {
                    oldest = i;
                }
            }

            // No stamp is later than the current frame, so if the oldest has it, they all do.
            // Their quads may still be queued, so the list may stay above the cap for now.
            if (atlases[oldest].LastUsed == frame)
            {
                return; // everything is in use this frame
            }

            atlases[oldest].Unload();
            atlases.RemoveAt(oldest);
        }
    }

    /// <summary>
    /// Gives 95 ASCII characters, 96 from Latin-1 and 9 punctuation and currency signs, 200 in all.
    /// The control characters from 127 to 159 are left out.
    /// </summary>
    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange("–—‘’“”•…€".Select(ch => (int)ch));
        return list.ToArray();
    }

    private static short[] MakeGlyphMap()
    {
        // Indexed by character code up to the largest one, the euro sign at 8364; -1 marks a
        // character without a glyph.
        var map = new short[Codepoints.Max() + 1];
        Array.Fill(map, (short)-1);
        for (var i = 0; i < Codepoints.Length; i++)
        {
            map[Codepoints[i]] = (short)i;
        }

        return map;
    }

    private sealed class Atlas
    {
        private readonly bool builtIn;

        public Atlas(int size, Font font, bool builtIn)
        {
            Size = size;
            Font = font;
            this.builtIn = builtIn;
        }

        public int Size { get; }
        public Font Font { get; }
        public int LastUsed { get; set; }

        /// <summary>Glyph of a character; characters the font lacks show as '?'.</summary>
        public int Index(char c)
        {
            // The built-in font has its own glyph order, so GlyphOf does not apply and raylib
            // looks the character up.
            if (builtIn)
            {
                return GetGlyphIndex(Font, c);
            }

            // 'A' (65) gives glyph 33 and 'é' (233) gives 95 + 73 = 168. A line break has no glyph
            // and shows as '?'.
            return c < GlyphOf.Length && GlyphOf[c] >= 0 ? GlyphOf[c] : GlyphOf[Fallback];
        }

        public float Advance(int index)
        {
            var glyph = Font.Glyphs[index];
            // An advance of 0, as in raylib's default font, means the glyph's rectangle gives the
            // width.
            return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
        }

        public void Unload()
        {
            // The default font belongs to raylib, which frees it when the window closes.
            if (!builtIn)
            {
                UnloadFont(Font);
            }
        }
    }
}
