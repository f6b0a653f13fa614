using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The employee stand behind its landing: a desk with a notice board on two posts and a spare hat
/// and a drill waiting on it, in the employees' colours. The desk is solid.
/// </summary>
internal static class EmployeeStandLook
{
    private static readonly Mesh Desk = Mesh.Box(2.4f, 0.9f, 0.7f);
    private static readonly Mesh Top = Mesh.Box(2.6f, 0.08f, 0.85f);
    private static readonly Mesh Post = Mesh.Cylinder(0.06f, 2.3f, 8);
    private static readonly Mesh Board = Mesh.Box(2.2f, 0.9f, 0.08f);
    private static readonly Mesh Sheet = Mesh.Box(0.5f, 0.6f, 0.02f);
    private static readonly Mesh Hat = Mesh.Sphere(0.2f, 12, 8);
    private static readonly Mesh Bit = Mesh.Cylinder(0.05f, 0.8f, 8);

    /// <summary>Builds it under <paramref name="stand"/>, whose origin is the foot of the desk; the board stands behind it (+Z).</summary>
    public static void Build(Transform stand)
    {
        var outfit = WorkerOutfit.Employee;
        Add(stand, "Desk", Desk, new Vector3(0f, 0.45f, 0f), outfit.CoatTrim);
        Add(stand, "Desk top", Top, new Vector3(0f, 0.94f, 0f), LookPalette.Boots);
        SolidBlock(stand, Vector3.Zero, new Vector2(2.6f, 0.85f), Quaternion.Identity);
        for (var side = -1; side <= 1; side += 2)
        {
            Add(stand, "Post", Post, new Vector3(1.15f * side, 1.15f, 0.35f), LookPalette.Boots);
        }

        Add(stand, "Board", Board, new Vector3(0f, 1.85f, 0.35f), outfit.HatBand);
        for (var i = 0; i < 3; i++)
        {
            Add(stand, "Notice", Sheet, new Vector3(-0.65f + i * 0.65f, 1.85f, 0.3f), i == 1 ? outfit.Hat : outfit.Coat);
        }

        Add(stand, "Spare hat", Hat, new Vector3(-0.7f, 1.05f, 0f), new Vector3(1f, 0.8f, 1f), outfit.Hat);
        Add(stand, "Spare drill", Bit, new Vector3(0.6f, 1.0f, 0f), Vector3.One, MathUtil.Euler(0f, 0f, 90f), LookPalette.Metal);
    }
}
