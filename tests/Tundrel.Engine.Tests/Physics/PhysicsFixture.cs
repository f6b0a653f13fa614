using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

/// <summary>A fresh run with helpers to place colliders and bodies and to record their reports.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    private readonly TestRun run = new();

    public List<string> Reports { get; } = new();

    public Runtime Runtime => run.Runtime;

    public void Step(int steps = 1) => run.FixedSteps(steps);

    /// <summary>A tick too short for a fixed step: frame work and destroys only.</summary>
    public void Frame() => run.Runtime.Tick(0f);

    /// <summary>Reports seen during the next steps, only.</summary>
    public List<string> StepAndTake(int steps = 1)
    {
        Reports.Clear();
        Step(steps);
        var taken = Reports.ToList();
        Reports.Clear();
        return taken;
    }

    public SceneObject Object(string name, Vector3 position, bool record = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        if (record)
        {
            Record(obj, name);
        }

        return obj;
    }

    public ReportRecorder Record(SceneObject obj, string label)
    {
        var recorder = obj.AddComponent<ReportRecorder>();
        recorder.Label = label;
        recorder.Sink = Reports;
        return recorder;
    }

    public static RigidBody Kinematic(SceneObject obj) => obj.AddComponent<RigidBody>();

    public static T Shape<T>(SceneObject obj, bool trigger) where T : Collider, new()
    {
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    public void Dispose() => run.Dispose();
}
