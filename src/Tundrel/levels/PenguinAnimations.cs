using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>A penguin's one animation state: "Speed" blends standing into a waddle.</summary>
public static class PenguinAnimations
{
    public const string WADDLE = "Waddle";
    public const string SPEED = "Speed";

    /// <summary>Seconds of one waddle, left foot and right; a chick's short legs go quicker.</summary>
    public static void AddStates(AnimationController animator, float stepSeconds)
    {
        animator.PoseOnlyWhenSeen = true;
        animator.AddState(0, new AnimationState(WADDLE, stepSeconds)
        {
            Sampler = static (c, t, w) =>
            {
                if (w > 0f)
                {
                    c.GetComponent<PenguinPose>()?.Sample(c.GetFloat(SPEED), t);
                }
            },
        });
        animator.SetDefaultState(0, WADDLE);
    }
}
