/*
 * Builds the stock shapes by feeding positions, normals and texture coordinates to a fresh
 * MeshBuilder, then calling Build. Sphere and Capsule share AddRings, Cylinder and Cone close
 * their ends with AddCap, and the round shapes take their directions from Around. Corner order is
 * loose here because the builder turns triangles to match their vertex normals, so a wrong normal
 * also flips the surface. Vertices are repeated wherever a normal or texture coordinate has to
 * change abruptly.
 */
using System.Numerics;

namespace Tundrel.Engine;

// Procedural primitives. All are centred on the origin with +Y up, except the plane, which lies at y = 0.
public sealed partial class Mesh
{
    public static Mesh Box(float width = 1f, float height = 1f, float depth = 1f)
    {
        var half = new Vector3(width, height, depth) * 0.5f;
        var b = new MeshBuilder();
        // Each face gets four vertices of its own, 24 in all, so normals stay flat and edges stay
        // sharp. Up is perpendicular to the normal and sets which way v runs on that face.
        ReadOnlySpan<(Vector3 N, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (n, up) in faces)
        {
            var right = Vector3.Cross(n, up); // right as seen from the front, in a left-handed world
            // The sum has components of 1 or -1, and multiplying by half scales them per axis. For
            // the +Z face, right is -X, so this corner is (+width/2, -height/2, +depth/2).
            var bl = b.Vertex((n - right - up) * half, n, new Vector2(0f, 0f));
            var tl = b.Vertex((n - right + up) * half, n, new Vector2(0f, 1f));
            var tr = b.Vertex((n + right + up) * half, n, new Vector2(1f, 1f));
            var br = b.Vertex((n + right - up) * half, n, new Vector2(1f, 0f));
            b.Quad(bl, tl, tr, br);
        }

        return b.Build("Box");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 20, int rings = 12)
    {
        var b = new MeshBuilder();
        // Two rings is the least that puts a row of vertices between the poles; with one, there
        // would be no surface.
        AddRings(b, radius, segments, Math.Max(rings, 2), 0f);
        return b.Build("Sphere");
    }

    /// <summary>A capsule standing on Y; <paramref name="height"/> is the full height, caps included.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 20, int rings = 12)
    {
        var b = new MeshBuilder();
        // An odd ring count is rounded up, 5 to 6, so that one ring falls exactly on the equator,
        // where AddRings splits the halves. The stretch is half the straight part: height 2 and
        // radius 0.5 give 0.5. A height below the diameter gives 0 and so a plain sphere.
        AddRings(b, radius, segments, Math.Max(rings + rings % 2, 2), MathF.Max(height * 0.5f - radius, 0f));
        return b.Build("Capsule");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 20)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var previous = (Bottom: 0, Top: 0);
        // Runs one step past the last segment to repeat the first column with u = 1. Sharing
        // column 0 instead would squeeze the whole texture backwards into the last segment.
        for (var j = 0; j <= segments; j++)
        {
            var (dir, u) = Around(j, segments);
            var bottom = b.Vertex(dir * radius - Vector3.UnitY * h, dir, new Vector2(u, 0f));
            var top = b.Vertex(dir * radius + Vector3.UnitY * h, dir, new Vector2(u, 1f));
            if (j > 0)
            {
                b.Quad(previous.Bottom, previous.Top, top, bottom);
            }

            previous = (bottom, top);
        }

        // The caps add rim vertices of their own, since the side's normals point outwards and the
        // caps' point along Y.
        AddCap(b, radius, h, segments, Vector3.UnitY);
        AddCap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>A cone with its base at y = -height/2 and its tip at y = +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 20)
    {
        segments = Math.Max(segments, 3);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var j = 0; j < segments; j++)
        {
            var (d0, u0) = Around(j, segments);
            var (d1, u1) = Around(j + 1, segments);
            // Each side triangle has its own tip vertex, with normal and u taken halfway between
            // its base corners, because one shared tip could not face every side.
            var (dm, um) = Around(j + 0.5f, segments);
            var base0 = b.Vertex(d0 * radius - Vector3.UnitY * h, Slant(d0, radius, height), new Vector2(u0, 0f));
            var base1 = b.Vertex(d1 * radius - Vector3.UnitY * h, Slant(d1, radius, height), new Vector2(u1, 0f));
            var tip = b.Vertex(Vector3.UnitY * h, Slant(dm, radius, height), new Vector2(um, 1f));
            b.Triangle(base0, tip, base1);
        }

        AddCap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cone");
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y; u runs along +X and v along +Z.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int subdivisions = 1)
    {
        subdivisions = Math.Max(subdivisions, 1);
        var b = new MeshBuilder();
        // Vertices per row, one more than the squares. The builder is empty at the start, so
        // vertex (x, z) has index z * row + x; with 2 subdivisions, square (1, 1) joins 4, 7, 8
        // and 5.
        var row = subdivisions + 1;
        for (var z = 0; z <= subdivisions; z++)
        {
            for (var x = 0; x <= subdivisions; x++)
            {
                var uv = new Vector2(x / (float)subdivisions, z / (float)subdivisions);
                b.Vertex(new Vector3((uv.X - 0.5f) * width, 0f, (uv.Y - 0.5f) * depth), Vector3.UnitY, uv);
            }
        }

        for (var z = 0; z < subdivisions; z++)
        {
            for (var x = 0; x < subdivisions; x++)
            {
                var i = z * row + x;
                b.Quad(i, i + row, i + row + 1, i + 1);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>One mesh of several, each placed by its transform; every part's sub-meshes stay sub-meshes of their own.</summary>
    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var b = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            b.Append(mesh, transform);
        }

        return b.Build(name);
    }

    // Latitude rings from the top pole down; `stretch` pulls the two halves apart for a capsule.
    private static void AddRings(MeshBuilder b, float radius, int segments, int rings, float stretch)
    {
        segments = Math.Max(segments, 3);
        var row = segments + 1;
        // Index of the first vertex added here, so the row arithmetic below also holds if the
        // builder already contains vertices.
        var first = -1;
        var ringCount = 0;
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            var halves = stretch > 0f && i * 2 == rings ? 2 : 1; // the equator twice: the straight part between
            for (var k = 0; k < halves; k++)
            {
                // Rings above the equator move up and those below move down. With 12 rings, ring 6
                // is made twice, first at +stretch and then at -stretch, and the quads between the
                // two form the straight wall.
                var offset = i * 2 < rings || (i * 2 == rings && k == 0) ? stretch : -stretch;
                for (var j = 0; j <= segments; j++)
                {
                    var (dir, u) = Around(j, segments);
                    var n = new Vector3(dir.X * MathF.Sin(theta), MathF.Cos(theta), dir.Z * MathF.Sin(theta));
                    var index = b.Vertex(n * radius + Vector3.UnitY * offset, n, new Vector2(u, 1f - (float)i / rings));
                    if (first < 0)
                    {
                        first = index;
                    }
                }

                if (ringCount > 0)
                {
                    // Rows are added back to back, so the previous one starts exactly one row
                    // earlier. The first pass has no row above it and makes no quads.
                    var top = first + (ringCount - 1) * row;
                    var bottom = first + ringCount * row;
                    for (var j = 0; j < segments; j++)
                    {
                        b.Quad(top + j, top + j + 1, bottom + j + 1, bottom + j);
                    }
                }

                ringCount++;
            }
        }
    }

    /// <summary>
    /// Fans triangles from a centre vertex around the rim. The normal decides which way the cap
    /// faces, so top and bottom use the same loop.
    /// </summary>
    private static void AddCap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        var centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var previous = -1;
        for (var j = 0; j <= segments; j++)
        {
            var (dir, _) = Around(j, segments);
            // Maps the rim onto a circle that touches the edges of the texture: direction +X lands
            // at (1, 0.5).
            var index = b.Vertex(dir * radius + new Vector3(0f, y, 0f), normal, new Vector2(dir.X * 0.5f + 0.5f, dir.Z * 0.5f + 0.5f));
            if (previous >= 0)
            {
                b.Triangle(centre, previous, index);
            }

            previous = index;
        }
    }

    /// <summary>
    /// Step may be fractional, as the cone's tips need. Step 5 of 20 is a quarter turn: direction
    /// +Z and u = 0.25. Callers keep segments at 3 or more, which also avoids dividing by zero.
    /// </summary>
    private static (Vector3 Direction, float U) Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), step / segments);
    }

    /// <summary>
    /// The side runs from base to tip as (-radius, height), and (height, radius) is perpendicular
    /// to it. Radius 0.5 and height 1 give about 0.89 outwards and 0.45 up.
    /// </summary>
    private static Vector3 Slant(Vector3 direction, float radius, float height) =>
        Vector3.Normalize(direction * height + Vector3.UnitY * radius);
}
