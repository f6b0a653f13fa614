using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// An adult penguin: stands for <see cref="idleDuration"/> seconds, then walks for
/// <see cref="moveDuration"/> seconds towards a point of its navigation pointer's area, and again.
/// A walk lasts its full time; one that arrives early stands on its target until then.
/// </summary>
public class Penguin : AI
{
    public float idleDuration;
    public float moveDuration;
    public NavigationPointer? navigationPointer;

    /// <summary>Where the current walk goes; the world origin until the first pick.</summary>
    public Vector3 target;

    public bool idle = true;

    /// <summary>Seconds spent in the current phase.</summary>
    public float time;

    protected override void OnPhysicsStep()
    {
        if (idle)
        {
            Stand();
        }
        else
        {
            Walk();
        }
    }

    private void Stand()
    {
        Run(0f);
        time += Clock.FixedDeltaTime;
        if (time >= idleDuration)
        {
            time = 0f;
            idle = false;
            target = navigationPointer.IsAlive() ? navigationPointer!.GetPoint() : Transform.Position;
        }
    }

    private void Walk()
    {
        time += Clock.FixedDeltaTime;
        if (time >= moveDuration)
        {
            time = 0f;
            idle = true;
        }

        // The step that ends the walk still moves.
        Move(target);
    }
}
