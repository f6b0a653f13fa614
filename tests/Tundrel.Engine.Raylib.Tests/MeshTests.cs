/*
 * Checks the geometry that the Mesh factories and Mesh.Combine return, purely on the CPU. Facing
 * is judged by arithmetic: the cross product of two triangle edges must point the same way as the
 * vertex normals and away from the solid's middle. The size tests go through Bounds, which rounds
 * both corners so that they can be compared exactly.
 */
using System.Numerics;

namespace Tundrel.Engine.Raylib.Tests;

public sealed class MeshTests
{
    public static TheoryData<string> Primitives => new() { "Box", "Sphere", "Capsule", "Cylinder", "Cone", "Plane" };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_winds_clockwise_seen_from_outside(string name)
    {
        var mesh = Make(name);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var indices = mesh.GetIndices(0);
        Assert.NotEmpty(indices.ToArray());
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // With Y up and +Z away from the viewer, a cross product pointing at the viewer means
            // clockwise corners: (0,0,0), (0,1,0), (1,0,0) gives (0,0,-1).
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var centroid = (p[a] + p[b] + p[c]) / 3f;
            // The comparison is strict, so a triangle without area, whose cross product is zero,
            // fails as well.
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"{name} triangle {i / 3} faces against its normals");
            // A flat plane through the origin has its centroids at right angles to its normal, so
            // this dot product would be 0. For the solids the check relies on the origin lying
            // inside them.
            if (name != "Plane")
            {
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{name} triangle {i / 3} faces inwards");
            }
        }
    }

    [Fact]
    public void Primitives_have_the_sizes_asked_for()
    {
        Assert.Equal((new Vector3(-1f, -0.5f, -2f), new Vector3(1f, 0.5f, 2f)), Bounds(Mesh.Box(2f, 1f, 4f)));
        // The height includes both caps: 3 / 2 = 1.5. Caps added on top of it would give 2.
        Assert.Equal(1.5f, Bounds(Mesh.Capsule(0.5f, 3f)).Max.Y);
        Assert.Equal((new Vector3(-3f, 0f, -1f), new Vector3(3f, 0f, 1f)), Bounds(Mesh.Plane(6f, 2f, 4)));
        var plane = Mesh.Plane(6f, 2f);
        for (var i = 0; i < plane.VertexCount; i++)
        {
            Assert.Equal(plane.Positions[i].X / 6f + 0.5f, plane.UVs[i].X, 1e-6f); // u along +X
            Assert.Equal(plane.Positions[i].Z / 2f + 0.5f, plane.UVs[i].Y, 1e-6f); // v along +Z
        }
    }

    [Fact]
    public void Combined_parts_keep_a_sub_mesh_each_placed_and_still_facing_out()
    {
        // Row vectors apply the left matrix first, so the box is mirrored and then lifted to span
        // y 1.5 to 2.5. The negative scale reverses the winding, which Combine has to turn back.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(0f, 2f, 0f);
        var mesh = Mesh.Combine("Snowman", (Mesh.Sphere(), Matrix4x4.Identity), (Mesh.Box(), mirror));

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal((new Vector3(-0.5f), new Vector3(0.5f, 2.5f, 0.5f)), Bounds(mesh));
        var p = mesh.Positions;
        var indices = mesh.GetIndices(1);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var face = Vector3.Cross(p[indices[i + 1]] - p[indices[i]], p[indices[i + 2]] - p[indices[i]]);
            // Subtracting the box's own centre makes the outward test work for a part that is not
            // at the origin.
            var centroid = (p[indices[i]] + p[indices[i + 1]] + p[indices[i + 2]]) / 3f - new Vector3(0f, 2f, 0f);
            Assert.True(Vector3.Dot(face, centroid) > 0f, "a mirrored part turned inside out");
            Assert.True(Vector3.Dot(mesh.Normals[indices[i]], centroid) > 0f, "a mirrored part's normals point in");
        }
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices()
    {
        // Index 3 is one past the last of three vertices. Assert.Throws wants the exact type, so
        // the incomplete triangle below must raise ArgumentException itself, not a derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Mesh("Bad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() =>
            new Mesh("Bad", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1]));
    }

    /// <summary>
    /// An unlisted name falls through to the plane, so a new entry in Primitives needs its own arm
    /// here.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Box" => Mesh.Box(1f, 2f, 3f),
        "Sphere" => Mesh.Sphere(),
        "Capsule" => Mesh.Capsule(0.4f, 2f),
        "Cylinder" => Mesh.Cylinder(),
        "Cone" => Mesh.Cone(),
        _ => Mesh.Plane(2f, 2f, 3),
    };

    private static (Vector3 Min, Vector3 Max) Bounds(Mesh mesh) => (Round(mesh.BoundsMin), Round(mesh.BoundsMax));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
