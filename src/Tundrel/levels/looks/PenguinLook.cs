/*
 * Assembles a penguin or chick as a tree of pivots with meshes hung from them, then hands the
 * pivots to the pose component that moves them. The head and flippers hang from the body pivot and
 * rock with it, while the feet hang from the look root beside it and so move on their own. Both
 * public entry points run the same builder and differ only in scale and materials. Meshes and
 * materials are static and shared by all birds, so changing one at runtime changes it for the
 * whole flock.
 */
using System.Numerics;
using Tundrel.Engine;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// A penguin built of primitives under its logic object and posed by <see cref="PenguinPose"/>: a
/// round navy body with a white belly, flippers, orange feet and beak, and rosy cheeks. Chicks are
/// small and grey, with a white face under a dark cap. Feet at the object's origin, facing +Z.
/// </summary>
public static class PenguinLook
{
    private const float ChickScale = 0.55f;

    private static readonly Material Back = Lit("Penguin back", "#2B3550");
    private static readonly Material Belly = Lit("Penguin belly", "#F8FAFD");
    private static readonly Material Orange = Lit("Penguin beak", "#F5A03C");
    private static readonly Material Down = Lit("Chick down", "#A3AFC2");

    private static readonly Mesh BodyMesh = Mesh.Sphere(0.3f, 14, 10);
    private static readonly Mesh BellyMesh = Mesh.Sphere(0.26f, 12, 8);
    private static readonly Mesh HeadMesh = Mesh.Sphere(0.19f, 12, 8);
    private static readonly Mesh FaceMesh = Mesh.Sphere(0.15f, 10, 8);
    private static readonly Mesh Eye = Mesh.Sphere(0.034f, 6, 4);
    private static readonly Mesh Shine = Mesh.Sphere(0.011f, 4, 3);
    private static readonly Mesh Cheek = Mesh.Sphere(0.035f, 6, 4);
    private static readonly Mesh Beak = Mesh.Cone(0.05f, 0.13f, 8);
    private static readonly Mesh Flipper = Mesh.Capsule(0.06f, 0.36f, 8, 4);
    private static readonly Mesh Foot = Mesh.Sphere(0.08f, 8, 4);

    // No triangles, only bounds: the renderer sizes the blob shadow by them.
    private static readonly Mesh Footprint = new("Penguin footprint",
        [new Vector3(-0.3f, 0f, -0.3f), new Vector3(0.3f, 0.6f, 0.3f)], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero], [[]]);

    public static PenguinPose Attach(Penguin penguin, float quirk) => Build(penguin, 1f, Back, Belly, Back, quirk);

    /// <summary>
    /// Down covers body and flippers while the cap stays dark; the adult passes the same material
    /// for both.
    /// </summary>
    public static PenguinPose Attach(MiniPenguin chick, float quirk) => Build(chick, ChickScale, Down, Belly, Back, quirk);

    private static PenguinPose Build(AI animal, float scale, Material coat, Material front, Material cap, float quirk)
    {
        var look = Pivot(animal.Transform, "Look", Vector3.Zero);
        // Scaling the look, not the logic object, also shrinks the pose's local offsets: a foot
        // lift of 0.05 becomes 0.0275 on a chick.
        look.LocalScale = new Vector3(scale);
        Add(look, "Shadow", Footprint, Vector3.Zero).CastsBlobShadow = true;

        var footLeft = BuildFoot(look, "Foot L", -1f);
        var footRight = BuildFoot(look, "Foot R", 1f);

        var body = Pivot(look, "Body", new Vector3(0f, 0.05f, 0f));
        // Half height is 0.3 * 1.25 = 0.375 around 0.05 + 0.33 = 0.38, so the coat ends just above
        // the ground.
        Add(body, "Coat", BodyMesh, new Vector3(0f, 0.33f, 0f), new Vector3(1f, 1.25f, 0.92f), coat);
        // Reaches z 0.1 + 0.26 * 0.9 = 0.334 against the coat's 0.276, so white shows in front
        // only.
        Add(body, "Belly", BellyMesh, new Vector3(0f, 0.3f, 0.1f), new Vector3(0.88f, 1.1f, 0.9f), front);

        var head = Pivot(body, "Neck", new Vector3(0f, 0.62f, 0.01f));
        Add(head, "Head", HeadMesh, new Vector3(0f, 0.1f, 0f), cap);
        Add(head, "Face", FaceMesh, new Vector3(0f, 0.07f, 0.1f), new Vector3(1f, 0.9f, 0.7f), front);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            Add(head, "Eye", Eye, new Vector3(0.062f * side, 0.125f, 0.19f), LookPalette.Eye);
            Add(head, "Shine", Shine, new Vector3(0.07f * side, 0.137f, 0.216f), LookPalette.Wool);
            Add(head, "Cheek", Cheek, new Vector3(0.1f * side, 0.06f, 0.18f), new Vector3(1f, 0.7f, 0.5f), LookPalette.Cheek);
        }

        // The quarter turn about X lays the cone's +Y tip along +Z, the way the bird faces.
        Add(head, "Beak", Beak, new Vector3(0f, 0.075f, 0.2f), Vector3.One, MathUtil.Euler(90f, 0f, 0f), Orange);

        var flipperLeft = BuildFlipper(body, "Flipper L", -1f, coat);
        var flipperRight = BuildFlipper(body, "Flipper R", 1f, coat);

        var pose = animal.SceneObject.AddComponent<PenguinPose>();
        // Bind stores the current body and foot positions as rest, so place the pivots before this
        // call.
        pose.Bind(body, head, flipperLeft, flipperRight, footLeft, footRight, quirk);
        return pose;
    }

    private static Transform BuildFoot(Transform look, string name, float side)
    {
        var foot = Pivot(look, name, new Vector3(0.1f * side, 0.03f, 0.04f));
        // The 12 degree turn-out sits on the mesh because the pose overwrites the pivot's
        // rotation.
        Add(foot, "Foot", Foot, new Vector3(0f, 0f, 0.06f), new Vector3(1f, 0.35f, 1.5f), MathUtil.Euler(0f, 12f * side, 0f), Orange);
        return foot;
    }

    private static Transform BuildFlipper(Transform body, string name, float side, Material coat)
    {
        var flipper = Pivot(body, name, new Vector3(0.27f * side, 0.5f, 0f));
        // Hung below its pivot, the flipper swings from the shoulder when the pose turns it about
        // Z.
        Add(flipper, "Flipper", Flipper, new Vector3(0.01f * side, -0.16f, 0f), new Vector3(0.45f, 1f, 1.2f), coat);
        return flipper;
    }

    private static Material Lit(string name, string hex) => new(Shader.Lit) { Name = name, Color = Color.FromHex(hex) };
}
