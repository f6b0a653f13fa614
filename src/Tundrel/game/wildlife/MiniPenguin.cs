using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// A young penguin: while it is nearer its mother than <see cref="maxDistance"/> it potters about
/// within a step of itself, picking a new spot every <see cref="idleDuration"/> seconds; once she
/// has gone further it walks after her, to her position plus <see cref="offset"/>.
/// </summary>
public class MiniPenguin : AI
{
    public Penguin? mom;
    public float idleDuration;
    public float maxDistance;
    public Vector3 offset;

    /// <summary>Where it potters to; the world origin until the first pick.</summary>
    public Vector3 target;

    /// <summary>True on the steps on which it was close to its mother.</summary>
    public bool idle;

    /// <summary>Seconds of pottering since the last pick; following her leaves it alone.</summary>
    public float time;

    protected override void OnPhysicsStep()
    {
        if (!mom.IsAlive())
        {
            return;
        }

        var momPosition = mom!.Transform.Position;
        var distance = (momPosition - Transform.Position).Length();
        idle = distance < maxDistance;
        if (idle)
        {
            Wander();
        }
        else
        {
            Move(momPosition + offset);
        }
    }

    private void Wander()
    {
        Run(0f);
        Move(target);
        time += Clock.FixedDeltaTime;
        if (time >= idleDuration)
        {
            time = 0f;
            idle = false;
            var r = GameRandom.InsideUnitSphere();
            var position = Transform.Position;
            target = new Vector3(position.X + r.X, 0f, position.Z + r.Z);
        }
    }
}
