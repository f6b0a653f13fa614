using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Painting;

/// <summary>
/// The mask a paintable's strokes make, kept on the CPU at the vertices of its mesh: every stroke is
/// worked out here as the paint shader works it out per texel, in the same eight-bit steps. It tells
/// whether a stroke would change anything, and how far the mask is painted, without reading the GPU.
/// Only exact where the mesh is dense next to the brush, which <see cref="Stroke"/> checks.
/// </summary>
internal sealed class MaskMirror
{
    private const float Level = 1f / 255f;

    // Below this brush weight the shader gives no least step; keep in step with Tundrel/Paint.
    private const float LeastStepWeight = 0.02f;

    private readonly Vector3[] positions;
    private readonly Vector2[] uvs;
    private readonly Vector4[] values;
    private readonly float longestEdge;

    public MaskMirror(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        positions = mesh.Positions.ToArray();
        uvs = mesh.UVs.ToArray();
        values = new Vector4[positions.Length];
        longestEdge = LongestEdge(mesh);
        MaxAlpha = 0f;
    }

    /// <summary>The least alpha over the vertices: at or above a look's threshold, all of it is painted.</summary>
    public float MinAlpha { get; private set; }

    /// <summary>The greatest alpha over the vertices: 0 where no stroke has left a mark.</summary>
    public float MaxAlpha { get; private set; }

    /// <summary>The mask at one vertex of the mesh.</summary>
    public Color At(int vertex)
    {
        var v = values[vertex];
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>Whether every vertex holds the same colour, given by <paramref name="value"/>.</summary>
    public bool IsUniform(out Color value)
    {
        var first = values.Length > 0 ? values[0] : Vector4.Zero;
        value = new Color(first.X, first.Y, first.Z, first.W);
        foreach (var v in values)
        {
            if (v != first)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Sets every vertex to one colour, as a cleared mask.</summary>
    public void Fill(Color color)
    {
        var c = Quantize(color.ToVector4());
        Array.Fill(values, c);
        MinAlpha = MaxAlpha = c.W;
    }

    /// <summary>
    /// Applies one stroke, placed by the paintable's model matrix. Returns false only when no vertex
    /// changes and the brush reaches far enough past the mesh's edges that it could not have fallen
    /// between vertices: then the stroke changes nothing on the GPU either that the vertices would show.
    /// <paramref name="reach"/> is the part of the texture layout (u and v from, u and v to) that the
    /// stroke can change at all: every triangle the brush touches has its corners in it.
    /// </summary>
    public bool Stroke(in Matrix4x4 model, Vector3 pos, float radius, float hardness, float strength, Color color, out Vector4 reach)
    {
        var soft = radius * (1f - Math.Clamp(hardness, 0f, 1f));
        var (inner, outer) = (radius - soft, radius + soft + 1e-4f);
        var power = Math.Clamp(strength, 0f, 1f);
        var target = color.ToVector4();
        var changed = false;
        var (min, max) = (1f, 0f);
        var scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(), new Vector3(model.M31, model.M32, model.M33).Length());
        var corner = outer + longestEdge * scale;
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < values.Length; i++)
        {
            var d = Vector3.Distance(Vector3.Transform(positions[i], model), pos);
            if (d < corner)
            {
                (lo, hi) = (Vector2.Min(lo, uvs[i]), Vector2.Max(hi, uvs[i]));
            }

            var weight = power * (1f - MathUtil.SmoothStep(inner, outer, d));
            var previous = values[i];
            var next = weight > 0f ? Quantize(Vector4.Clamp(previous + Move(target - previous, weight), Vector4.Zero, Vector4.One)) : previous;
            if (next != previous)
            {
                values[i] = next;
                changed = true;
            }

            min = MathF.Min(min, next.W);
            max = MathF.Max(max, next.W);
        }

        (MinAlpha, MaxAlpha) = (min, max);
        reach = new Vector4(lo.X, lo.Y, hi.X, hi.Y);
        return changed || outer < 2f * longestEdge * scale;
    }

    // As the shader: weak strokes still move a texel by at least one level.
    private static Vector4 Move(Vector4 delta, float weight)
    {
        var move = delta * weight;
        if (weight <= LeastStepWeight)
        {
            return move;
        }

        var least = new Vector4(Least(delta.X), Least(delta.Y), Least(delta.Z), Least(delta.W));
        return new Vector4(
            MathF.Abs(move.X) > MathF.Abs(least.X) ? move.X : least.X,
            MathF.Abs(move.Y) > MathF.Abs(least.Y) ? move.Y : least.Y,
            MathF.Abs(move.Z) > MathF.Abs(least.Z) ? move.Z : least.Z,
            MathF.Abs(move.W) > MathF.Abs(least.W) ? move.W : least.W);
    }

    private static float Least(float delta) => MathF.Sign(delta) * MathF.Min(MathF.Abs(delta), Level);

    private static Vector4 Quantize(Vector4 v) => Vector4.Round(Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255f) / 255f;

    private static float LongestEdge(Mesh mesh)
    {
        var p = mesh.Positions;
        var longest = 0f;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (p[indices[i]], p[indices[i + 1]], p[indices[i + 2]]);
                longest = MathF.Max(longest, MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))));
            }
        }

        return longest;
    }
}
