/*
 * Registers three animation states on the animator it is given and makes Grounded the default;
 * each state's sampler forwards to the FishermanPose on the animator's own object.
 */
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>The fisherman's animation states; their samplers pose his look when he has one.</summary>
public static class FishermanAnimations
{
    public const string GROUNDED = "Grounded";
    public const string CLEANING = "Cleaning";
    public const string DRILLING = "Drilling";
    /// <summary>
    /// Not a state like the three above, but the animator float that the Grounded sampler reads and
    /// hands to the pose.
    /// </summary>
    public const string SPEED = "Speed";

    public static void AddStates(AnimationController animator)
    {
        animator.PoseOnlyWhenSeen = true;
        // The pose is looked up on each call, so it may be attached after the states are added;
        // without one the sampler does nothing.
        animator.AddState(0, new AnimationState(GROUNDED, 0.6f)
        {
            FadeIn = 0.15f,
            Sampler = static (c, t, w) => c.GetComponent<FishermanPose>()?.AddGrounded(c.GetFloat(SPEED), t, w),
        });
        animator.AddState(0, new AnimationState(CLEANING, 0.8f)
        {
            FadeIn = 0.15f,
            Sampler = static (c, t, w) => c.GetComponent<FishermanPose>()?.AddCleaning(t, w),
        });
        animator.AddState(0, new AnimationState(DRILLING, 0.5f)
        {
            FadeIn = 0.15f,
            Sampler = static (c, t, w) => c.GetComponent<FishermanPose>()?.AddDrilling(t, w),
        });
        animator.SetDefaultState(0, GROUNDED);
    }
}
