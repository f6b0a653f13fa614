using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The lake's edge: a ring of solid blocks whose inner faces follow the line where the shore's
/// first facets rise out of the ice, so the fisherman walks right up to the bank with his feet on
/// the ice, never in the slope and never off the world, and the camera that follows him always
/// looks down on ground.
/// </summary>
internal static class LakeEdge
{
    private const float Thickness = 2f;

    /// <summary>Each block reaches this far past its neighbours' ends, so no gap opens where the shore bends.</summary>
    private const float Overlap = 0.3f;

    /// <summary>How far inside the ice line a face stands, so the slope never starts right under his boots.</summary>
    private const float FootRoom = 0.05f;

    public static void Build(Transform root, LakeShape shape)
    {
        var edge = Pivot(root, "Lake Edge", Vector3.Zero);
        for (var i = 0; i < LakeGround.Segments; i++)
        {
            var (a, b) = Face(shape, i);
            var along = b - a;
            var length = along.Length();
            along /= length;
            var outwards = new Vector3(along.Z, 0f, -along.X); // the ring runs from +X towards +Z
            var foot = (a + b) * 0.5f + outwards * (Thickness * 0.5f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-along.Z, along.X));
            SolidBlock(edge, foot, new Vector2(length + Overlap * 2f, Thickness), turn);
        }
    }

    /// <summary>
    /// The inner face of the block between columns <paramref name="i"/> and i + 1 of the shore: the
    /// shore leaves the ice along each column and along the facets' diagonal between them, and the
    /// face runs through the two columns' points, moved in to pass inside the diagonal's too.
    /// </summary>
    private static (Vector3 A, Vector3 B) Face(LakeShape shape, int i)
    {
        var a = IceLine(LakeGround.ShorePoint(shape, i, 0), LakeGround.ShorePoint(shape, i, 1));
        var b = IceLine(LakeGround.ShorePoint(shape, i + 1, 0), LakeGround.ShorePoint(shape, i + 1, 1));
        var diagonal = IceLine(LakeGround.ShorePoint(shape, i, 0), LakeGround.ShorePoint(shape, i + 1, 1));
        var along = Vector3.Normalize(b - a);
        var outwards = new Vector3(along.Z, 0f, -along.X);
        var inwards = MathF.Max(-Vector3.Dot(diagonal - a, outwards), 0f) + FootRoom;
        return (a - outwards * inwards, b - outwards * inwards);
    }

    /// <summary>
    /// Where the facet edge from <paramref name="low"/> (under the ice) to <paramref name="high"/> comes
    /// up through the ice, at ice level; at <paramref name="high"/> should it still lie under the ice, as
    /// the ground only climbs further out.
    /// </summary>
    private static Vector3 IceLine(Vector3 low, Vector3 high)
    {
        var rise = high.Y - low.Y;
        var t = rise > 1e-5f ? Math.Clamp((LakeShape.IceHeight - low.Y) / rise, 0f, 1f) : 1f;
        var p = Vector3.Lerp(low, high, t);
        return new Vector3(p.X, 0f, p.Z);
    }
}
