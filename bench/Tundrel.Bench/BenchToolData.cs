using System.Numerics;

namespace Tundrel.Bench;

/// <summary>Shaped like a tool's or an employee's saved data: texts, a cost table, tuning values.</summary>
public sealed class BenchToolData : JSONSerializableDataAsset
{
    public string title = "Ice drill";
    public string description = "Drills faster with every level.";
    public int[] costs = [50, 120, 300, 750, 1800, 4200, 9000, 20000];
    public int level = 3;
    public float speed = 2.75f;
    public float[] cycleDurations = [3.2f, 2.8f, 2.4f, 2.1f, 1.8f, 1.55f, 1.3f, 1.1f];
    public Vector3 idleOffset = new(0.5f, 0f, -1.25f);
    public Quaternion idleRotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f);
}
