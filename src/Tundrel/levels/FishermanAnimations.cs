using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>The fisherman's animation states; his looks attach samplers that pose his parts.</summary>
public static class FishermanAnimations
{
    public const string GROUNDED = "Grounded";
    public const string CLEANING = "Cleaning";
    public const string DRILLING = "Drilling";
    public const string SPEED = "Speed";

    public static void AddStates(AnimationController animator)
    {
        animator.AddState(0, new AnimationState(GROUNDED, 0.6f) { FadeIn = 0.15f });
        animator.AddState(0, new AnimationState(CLEANING, 0.8f) { FadeIn = 0.15f });
        animator.AddState(0, new AnimationState(DRILLING, 0.5f) { FadeIn = 0.15f });
        animator.SetDefaultState(0, GROUNDED);
    }
}
