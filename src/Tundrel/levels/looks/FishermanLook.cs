using System.Numerics;
using Tundrel.Engine;
using VantorGames.Player;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The fisherman's body, built of primitives under his logic object and posed by
/// <see cref="FishermanPose"/>: legs with boots, a red coat, arms with mittens, a scarf, a bearded
/// head and a woolly hat with a pompom. His feet stand at the object's origin and he faces +Z.
/// </summary>
public static class FishermanLook
{
    public const float HipHeight = 0.7f;

    private static readonly Mesh Torso = Mesh.Capsule(0.3f, 0.92f, 14, 8);
    private static readonly Mesh Hem = Mesh.Cylinder(0.31f, 0.14f, 14);
    private static readonly Mesh Belt = Mesh.Cylinder(0.305f, 0.07f, 14);
    private static readonly Mesh Button = Mesh.Sphere(0.035f, 6, 4);
    private static readonly Mesh Collar = Mesh.Cylinder(0.22f, 0.13f, 12);
    private static readonly Mesh ScarfEnd = Mesh.Box(0.12f, 0.34f, 0.05f);
    private static readonly Mesh Head = Mesh.Sphere(0.25f, 14, 10);
    private static readonly Mesh Nose = Mesh.Sphere(0.06f, 8, 6);
    private static readonly Mesh Eye = Mesh.Sphere(0.032f, 6, 4);
    private static readonly Mesh Beard = Mesh.Sphere(0.2f, 10, 6);
    private static readonly Mesh Beanie = Mesh.Sphere(0.265f, 14, 8);
    private static readonly Mesh HatCuff = Mesh.Cylinder(0.272f, 0.1f, 14);
    private static readonly Mesh Pompom = Mesh.Sphere(0.09f, 8, 6);
    private static readonly Mesh Sleeve = Mesh.Capsule(0.095f, 0.56f, 10, 6);
    private static readonly Mesh Mitten = Mesh.Sphere(0.1f, 8, 6);
    private static readonly Mesh Leg = Mesh.Capsule(0.12f, 0.66f, 10, 6);
    private static readonly Mesh Boot = Mesh.Box(0.24f, 0.17f, 0.36f);

    // No triangles, only bounds: the renderer sizes blob shadows by them, and his parts are too
    // slim to give one that shows round his feet.
    private static readonly Mesh Footprint = new("Fisherman footprint",
        [new Vector3(-0.5f, 0f, -0.4f), new Vector3(0.5f, 0.8f, 0.4f)], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero], [[]]);

    /// <summary>Builds his parts under <paramref name="fisherman"/> and hands them to a new <see cref="FishermanPose"/>.</summary>
    public static FishermanPose Attach(Fisherman fisherman) => Attach(fisherman, WorkerOutfit.Fisherman);

    /// <summary>The same body for any worker of the lake, in its own colours.</summary>
    internal static FishermanPose Attach(PlayerBase worker, WorkerOutfit outfit)
    {
        ArgumentNullException.ThrowIfNull(worker);
        var root = worker.Transform;
        var look = Pivot(root, "Look", Vector3.Zero);
        Add(look, "Shadow", Footprint, Vector3.Zero).CastsBlobShadow = true;

        var legLeft = BuildLeg(look, "Leg L", -1f);
        var legRight = BuildLeg(look, "Leg R", 1f);

        var hips = Pivot(look, "Hips", new Vector3(0f, HipHeight, 0f));
        Add(hips, "Coat", Torso, new Vector3(0f, 0.34f, 0f), new Vector3(1f, 1f, 0.86f), outfit.Coat);
        Add(hips, "Hem", Hem, new Vector3(0f, 0.0f, 0f), new Vector3(1f, 1f, 0.88f), outfit.CoatTrim);
        Add(hips, "Belt", Belt, new Vector3(0f, 0.22f, 0f), new Vector3(1f, 1f, 0.88f), LookPalette.Boots);
        for (var i = 0; i < 2; i++)
        {
            Add(hips, "Button", Button, new Vector3(0f, 0.38f + i * 0.16f, 0.262f), outfit.CoatTrim);
        }

        Add(hips, "Scarf", Collar, new Vector3(0f, 0.78f, 0f), outfit.Scarf);
        Add(hips, "Scarf end", ScarfEnd, new Vector3(0.1f, 0.62f, 0.2f), Vector3.One, MathUtil.Euler(-12f, 0f, 10f), outfit.Scarf);

        var head = BuildHead(Pivot(hips, "Neck", new Vector3(0f, 0.84f, 0f)), outfit);
        var armLeft = BuildArm(hips, "Arm L", -1f, outfit);
        var armRight = BuildArm(hips, "Arm R", 1f, outfit);

        var pose = worker.SceneObject.AddComponent<FishermanPose>();
        pose.Bind(hips, head, armLeft, armRight, legLeft, legRight);
        return pose;
    }

    private static Transform BuildLeg(Transform look, string name, float side)
    {
        var leg = Pivot(look, name, new Vector3(0.14f * side, HipHeight, 0f));
        Add(leg, "Trousers", Leg, new Vector3(0f, -0.3f, 0f), LookPalette.Trousers);
        Add(leg, "Boot", Boot, new Vector3(0f, 0.085f - HipHeight, 0.05f), LookPalette.Boots);
        return leg;
    }

    private static Transform BuildArm(Transform hips, string name, float side, WorkerOutfit outfit)
    {
        var arm = Pivot(hips, name, new Vector3(0.34f * side, 0.68f, 0f));
        Add(arm, "Sleeve", Sleeve, new Vector3(0.02f * side, -0.22f, 0f), outfit.Coat);
        Add(arm, "Mitten", Mitten, new Vector3(0.03f * side, -0.5f, 0.02f), outfit.Mitten);
        return arm;
    }

    private static Transform BuildHead(Transform neck, WorkerOutfit outfit)
    {
        Add(neck, "Head", Head, new Vector3(0f, 0.2f, 0f), LookPalette.Skin);
        Add(neck, "Nose", Nose, new Vector3(0f, 0.16f, 0.245f), LookPalette.Cheek);
        Add(neck, "Eye L", Eye, new Vector3(-0.085f, 0.225f, 0.215f), LookPalette.Eye);
        Add(neck, "Eye R", Eye, new Vector3(0.085f, 0.225f, 0.215f), LookPalette.Eye);
        Add(neck, "Beard", Beard, new Vector3(0f, 0.07f, 0.1f), new Vector3(1.05f, 0.75f, 0.85f), LookPalette.Beard);
        Add(neck, "Hat", Beanie, new Vector3(0f, 0.37f, 0f), new Vector3(1f, 0.8f, 1f), outfit.Hat);
        Add(neck, "Hat cuff", HatCuff, new Vector3(0f, 0.345f, 0f), outfit.HatBand);
        Add(neck, "Pompom", Pompom, new Vector3(0f, 0.6f, 0f), LookPalette.Wool);
        return neck;
    }
}
