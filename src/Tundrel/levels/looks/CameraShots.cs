using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The camera rig's named shots, as states of its animation controller: each state frames the
/// fisherman its own way, and a new shot blends over from the last one.
/// </summary>
public static class CameraShots
{
    /// <summary>Wide and low over the lake, for the title.</summary>
    public const string OVERVIEW = "Overview";

    /// <summary>Behind and above him while he plays.</summary>
    public const string FOLLOW = "Follow";

    /// <summary>Close in, facing him, when the lake is won; he stands high in the view, above the lake's card.</summary>
    public const string CELEBRATE = "Celebrate";

    private const float Blend = 1.2f;

    public static readonly CameraShot Follow = new(48f, 0f, 13f, 0.9f);
    public static readonly CameraShot Overview = new(30f, 0f, 24f, 3.5f);
    public static readonly CameraShot Celebrate = new(16f, 180f, 7.5f, -0.4f);

    /// <summary>Adds the shots to <paramref name="animator"/>; "Follow" is where it starts.</summary>
    public static void AddStates(AnimationController animator)
    {
        Add(animator, FOLLOW, Follow);
        Add(animator, OVERVIEW, Overview);
        Add(animator, CELEBRATE, Celebrate);
        animator.SetDefaultState(0, FOLLOW);
    }

    private static void Add(AnimationController animator, string name, CameraShot shot) =>
        animator.AddState(0, new AnimationState(name, 1f)
        {
            FadeIn = Blend,
            Sampler = (c, t, w) => c.GetComponent<CameraRig>()?.AddShot(shot, w),
        });
}
