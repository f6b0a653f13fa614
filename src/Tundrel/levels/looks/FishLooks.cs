using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.VCurrency;
using static VantorGames.Tundrel.Levels.Looks.LookParts;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The fish of the three kinds: a perch (FISH_0), a trout (FISH_1) and a bream (FISH_2), lying on
/// their side on the ice at the object's origin, head towards the object's +Z. Each has its own
/// animation controller with the looping state "Splash" (a flapping body and tail) and a still
/// "Rest" that it starts in.
/// </summary>
public static class FishLooks
{
    public const string SPLASH = "Splash";
    public const string REST = "Rest";

    private static readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);

    // One set of states serves every fish: a layer keeps its own time through them.
    private static readonly AnimationState Rest = new(REST, 1f);

    private static readonly AnimationState Splash = new(SPLASH, 0.42f)
    {
        FadeIn = 0.08f,
        Sampler = static (c, t, w) => c.GetComponent<FishPose>()?.AddSplash(t, w),
    };

    /// <summary>
    /// Builds the look of a fish of <paramref name="kind"/> under <paramref name="fish"/> and gives it
    /// an animation controller (its own, or the one it already has) with "Rest" and "Splash".
    /// A currency that is not a fish gets the first kind's look.
    /// </summary>
    public static AnimationController Attach(SceneObject fish, CurrencyType kind)
    {
        ArgumentNullException.ThrowIfNull(fish);
        var look = Model(fish.Transform, kind);
        var pose = fish.AddComponent<FishPose>();
        pose.Bind(look.Body, look.Tail);
        var animator = fish.GetComponent<AnimationController>() ?? fish.AddComponent<AnimationController>();
        animator.PoseOnlyWhenSeen = true;
        animator.AddState(0, Rest);
        animator.AddState(0, Splash);
        animator.SetDefaultState(0, REST);
        return animator;
    }

    /// <summary>The still model alone, for icons in the world; returns the body and the tail pivots.</summary>
    public static (Transform Body, Transform Tail) Model(Transform parent, CurrencyType kind)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var shape = FishKind.All[Index(kind)];
        var meshes = FishMeshes.All[Index(kind)];
        var look = Pivot(parent, "Look", new Vector3(0f, PlotIce.Top + meshes.HalfThickness, 0f));
        look.LocalRotation = MathUtil.Euler(0f, 0f, 90f); // on its side, a flank up to the camera
        // The body turns about the root of its tail, so lifting the head leaves the rest on the ice.
        var body = Pivot(look, "Body", meshes.TailJoint);
        var renderer = Add(body, "Fish", meshes.Body, -meshes.TailJoint,
            Paint(shape.Skin), Paint(shape.Belly), Paint(shape.Fins), Paint(shape.Marks), Paint("#1E2A3A"));
        renderer.CastsBlobShadow = true;
        var tail = Pivot(body, "Tail", Vector3.Zero);
        Add(tail, "Fin", meshes.Tail, Vector3.Zero, Paint(shape.Fins));
        return (body, tail);
    }

    /// <summary>The index of a fish currency among the kinds, 0 to 2.</summary>
    internal static int Index(CurrencyType kind) => kind switch
    {
        CurrencyType.FISH_1 => 1,
        CurrencyType.FISH_2 => 2,
        _ => 0,
    };

    private static Material Paint(string hex)
    {
        if (!Materials.TryGetValue(hex, out var material))
        {
            material = new Material(Shader.Lit) { Name = "Fish " + hex, Color = Color.FromHex(hex) };
            Materials.Add(hex, material);
        }

        return material;
    }
}
