using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Walks the fisherman about the headless game in straight lines by the gamepad's stick, as a player heading somewhere does.</summary>
internal sealed class StickWalker
{
    private const float Near = 0.1f;
    private const int MaxTicks = 4000;

    private readonly TestRun host;

    public StickWalker(TestRun host) => this.host = host;

    /// <summary>Called after every tick it walks.</summary>
    public Action? EveryTick { get; set; }

    public static Transform Him => Scenes.FindFirst<Fisherman>()!.Transform;

    /// <summary>Tilts the stick fully towards the point, every tick, until he is on it; then lets go.</summary>
    public void WalkTo(Vector3 target)
    {
        for (var tick = 0; tick < MaxTicks; tick++)
        {
            var delta = new Vector2(target.X - Him.Position.X, target.Z - Him.Position.Z);
            if (delta.Length() <= Near)
            {
                host.Input.SetGamepad(true, Vector2.Zero);
                host.Step(1);
                EveryTick?.Invoke();
                return;
            }

            host.Input.SetGamepad(true, Vector2.Normalize(delta));
            host.Step(1);
            EveryTick?.Invoke();
        }

        host.Input.SetGamepad(true, Vector2.Zero);
        throw new InvalidOperationException($"Did not reach {target}; stands at {Him.Position}.");
    }

    /// <summary>Walks the points in turn.</summary>
    public void Walk(params Vector3[] points)
    {
        foreach (var point in points)
        {
            WalkTo(point);
        }
    }
}
