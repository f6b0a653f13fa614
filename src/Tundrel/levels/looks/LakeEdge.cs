using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The lake's edge: a ring of solid blocks just up the bank, so the fisherman walks the ice and the
/// foot of the shore but never climbs into the snow or off the world, and the camera that follows him
/// always looks down on ground.
/// </summary>
internal static class LakeEdge
{
    /// <summary>Where the ring's inner face stands, in metres beyond the waterline: his boots reach the foot of the bank.</summary>
    public const float FaceOutwards = -0.25f;

    private const int Segments = 96;
    private const float Thickness = 2f;

    /// <summary>Each block reaches this far past its neighbours' ends, so no gap opens where the shore bends.</summary>
    private const float Overlap = 0.3f;

    public static void Build(Transform root, LakeShape shape)
    {
        var edge = Pivot(root, "Lake Edge", Vector3.Zero);
        for (var i = 0; i < Segments; i++)
        {
            var a = Face(shape, i);
            var b = Face(shape, i + 1);
            var along = b - a;
            var length = along.Length();
            along /= length;
            var outwards = new Vector3(along.Z, 0f, -along.X); // the ring runs from +X towards +Z
            var foot = (a + b) * 0.5f + outwards * (Thickness * 0.5f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-along.Z, along.X));
            SolidBlock(edge, foot, new Vector2(length + Overlap * 2f, Thickness), turn);
        }
    }

    private static Vector3 Face(LakeShape shape, int i)
    {
        var angle = i * MathF.Tau / Segments;
        var r = shape.Radius(angle) + FaceOutwards;
        return new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
    }
}
