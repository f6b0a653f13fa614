using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The grid a snow field is drawn on, laid out by its texture coordinates (u along +X, v along +Z).
/// Its heights and normals carry the lumps of the snow, so the snow's shader only has to add the depth
/// and the swept path: the lumps never change and cost nothing per frame.
/// </summary>
internal static class SnowFieldMesh
{
    public static Mesh Build(float size, int cells, float lumpHeight, int variant)
    {
        var row = cells + 1;
        var positions = new Vector3[row * row];
        var normals = new Vector3[row * row];
        var uvs = new Vector2[row * row];
        var pitch = size / cells;
        var seed = variant * 131.7f;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var uv = new Vector2(x / (float)cells, z / (float)cells);
                var at = new Vector2((uv.X - 0.5f) * size, (uv.Y - 0.5f) * size);
                var i = z * row + x;
                positions[i] = new Vector3(at.X, Lump(at, seed) * lumpHeight, at.Y);
                var slope = new Vector2(
                    Lump(at + new Vector2(pitch, 0f), seed) - Lump(at - new Vector2(pitch, 0f), seed),
                    Lump(at + new Vector2(0f, pitch), seed) - Lump(at - new Vector2(0f, pitch), seed)) * (lumpHeight / (2f * pitch));
                normals[i] = Vector3.Normalize(new Vector3(-slope.X, 1f, -slope.Y));
                uvs[i] = uv;
            }
        }

        return new Mesh("Snow field", positions, normals, uvs, GridIndices(cells));
    }

    /// <summary>
    /// The grid lifted into unswept snow as the field's vertex stage lifts it where the mask is clear, with
    /// the normals it works out: the same surface, with nothing left to do per vertex.
    /// </summary>
    public static Mesh Lift(Mesh grid, float size, int cells, float depth, float edgeHeight)
    {
        var from = grid.Positions;
        var normals = grid.Normals;
        var uvs = grid.UVs;
        var positions = new Vector3[from.Length];
        var lifted = new Vector3[from.Length];
        var pitch = size / cells;
        var cell = 1f / cells;
        for (var i = 0; i < from.Length; i++)
        {
            var (lump, uv) = (from[i].Y, uvs[i]);
            var rise = new Vector2(-normals[i].X, -normals[i].Z) / normals[i].Y * pitch;
            var dx = SnowHeight(lump + rise.X, uv + new Vector2(cell, 0f), size, depth, edgeHeight)
                     - SnowHeight(lump - rise.X, uv - new Vector2(cell, 0f), size, depth, edgeHeight);
            var dz = SnowHeight(lump + rise.Y, uv + new Vector2(0f, cell), size, depth, edgeHeight)
                     - SnowHeight(lump - rise.Y, uv - new Vector2(0f, cell), size, depth, edgeHeight);
            positions[i] = new Vector3(from[i].X, SnowHeight(lump, uv, size, depth, edgeHeight), from[i].Z);
            lifted[i] = Vector3.Normalize(new Vector3(-dx / (2f * pitch), 1f, -dz / (2f * pitch)));
        }

        return new Mesh("Snow field, lifted", positions, lifted, uvs.ToArray(), grid.GetIndices(0).ToArray());
    }

    /// <summary>
    /// The lifted grid thinned to the lines that carry its shape: every fourth, and each one on the slope
    /// down to the rim at the border (<paramref name="slope"/> metres wide). Its normals point straight up:
    /// the lumps' own come from <see cref="LumpNormals"/>, so it shades as the whole grid does.
    /// </summary>
    public static Mesh Thin(Mesh lifted, float size, int cells, float slope)
    {
        var pitch = size / cells;
        var lines = Enumerable.Range(0, cells + 1).Where(i => i % 4 == 0 || i * pitch < slope + pitch || (cells - i) * pitch < slope + pitch).ToArray();
        var row = cells + 1;
        var from = lifted.Positions;
        var uvs = lifted.UVs;
        var n = lines.Length;
        var positions = new Vector3[n * n];
        var thinUvs = new Vector2[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var i = lines[z] * row + lines[x];
                positions[z * n + x] = from[i];
                thinUvs[z * n + x] = uvs[i];
            }
        }

        var normals = new Vector3[n * n];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh("Snow field, snowy", positions, normals, thinUvs, GridIndices(n - 1));
    }

    /// <summary>The lifted grid's normals, one texel per vertex (xyz mapped to 0..1), for a surface that carries fewer.</summary>
    public static Texture2D LumpNormals(Mesh lifted, int cells)
    {
        var row = cells + 1;
        var texture = new Texture2D(row, row) { Name = "Snow lumps", FilterMode = FilterMode.Bilinear };
        var normals = lifted.Normals;
        for (var i = 0; i < normals.Length; i++)
        {
            var n = normals[i] * 0.5f + new Vector3(0.5f);
            texture.SetPixel(i % row, i / row, new Color(n.X, n.Y, n.Z, 1f));
        }

        texture.Apply();
        return texture;
    }

    // Clockwise from above, so the top is the front.
    private static int[] GridIndices(int cells)
    {
        var row = cells + 1;
        var indices = new int[cells * cells * 6];
        var n = 0;
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var i = z * row + x;
                indices[n++] = i;
                indices[n++] = i + row;
                indices[n++] = i + row + 1;
                indices[n++] = i;
                indices[n++] = i + row + 1;
                indices[n++] = i + 1;
            }
        }

        return indices;
    }

    // The vertex stage's height where the mask is clear: the snow's depth and lumps, down to the rim at the border.
    private static float SnowHeight(float lump, Vector2 uv, float size, float depth, float edgeHeight)
    {
        var height = depth + lump;
        var edge = MathF.Min(MathF.Min(uv.X, 1f - uv.X), MathF.Min(uv.Y, 1f - uv.Y)) * size;
        return float.Lerp(MathF.Min(height, edgeHeight), height, MathUtil.SmoothStep(0f, 0.3f, edge));
    }

    /// <summary>Soft heaps about a metre across with smaller ones on them, from -1 to 1.</summary>
    private static float Lump(Vector2 at, float seed) =>
        (Noise(at * 1.4f + new Vector2(seed, 0f)) + Noise(at * 3.3f + new Vector2(7f, seed)) * 0.5f - 0.75f) / 0.75f;

    private static float Noise(Vector2 p)
    {
        var i = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - i;
        var u = f * f * (new Vector2(3f) - 2f * f);
        var (x, y) = ((int)i.X, (int)i.Y);
        return float.Lerp(float.Lerp(Hash(x, y), Hash(x + 1, y), u.X), float.Lerp(Hash(x, y + 1), Hash(x + 1, y + 1), u.X), u.Y);
    }

    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
