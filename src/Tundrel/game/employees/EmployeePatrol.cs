using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// The points an employee walks to, in order: it heads for the first one and drops it on arrival.
/// </summary>
public sealed class EmployeePatrol
{
    /// <summary>A target this close, measured in three dimensions, counts as reached.</summary>
    public const float ARRIVAL = 0.2f;

    private readonly Transform transform;
    private readonly List<Vector3> targets = new();
    private int count;

    public EmployeePatrol(SceneObject employee) => transform = employee.Transform;

    public int Count => count;

    /// <summary>The pending targets, the current one first.</summary>
    public IReadOnlyList<Vector3> Targets => targets;

    public void Add(Vector3 target)
    {
        targets.Add(target);
        count++;
    }

    public void Add(Vector3[] points)
    {
        targets.AddRange(points);
        count += points.Length;
    }

    public void Clear()
    {
        targets.Clear();
        count = 0;
    }

    public void Shuffle() => targets.Shuffle();

    /// <summary>A unit vector toward the current target, or zero for the one step on which it is reached and when none is left.</summary>
    public void GetInput(ref Vector3 input)
    {
        if (count == 0)
        {
            input = Vector3.Zero;
            return;
        }

        input = targets[0] - transform.Position;
        if (input.Length() <= ARRIVAL)
        {
            targets.RemoveAt(0);
            input = Vector3.Zero;
            count--;
            return;
        }

        input = Vector3.Normalize(input);
    }
}
