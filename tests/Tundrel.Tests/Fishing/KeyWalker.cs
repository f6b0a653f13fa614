using System.Numerics;
using Tundrel.Engine;

namespace Tundrel.Tests.Fishing;

/// <summary>Walks the fisherman about the headless game by holding the arrow keys, as a player would.</summary>
internal sealed class KeyWalker
{
    private const float Near = 0.12f;
    private const int MaxTicks = 3000;

    private readonly TestRun host;

    public KeyWalker(TestRun host) => this.host = host;

    private static Transform Him => Scenes.FindFirst<Fisherman>()!.Transform;

    /// <summary>Holds the keys that lead towards the point until he stands near it, then lets go and lets him stop.</summary>
    public void WalkTo(Vector3 target)
    {
        for (var tick = 0; tick < MaxTicks; tick++)
        {
            var delta = target - Him.Position;
            var x = MathF.Abs(delta.X) > Near ? MathF.Sign(delta.X) : 0;
            var z = MathF.Abs(delta.Z) > Near ? MathF.Sign(delta.Z) : 0;
            Hold(x, z);
            if (x == 0 && z == 0)
            {
                host.Step(2);
                return;
            }

            host.Step(1);
        }

        Hold(0, 0);
        throw new InvalidOperationException($"Did not reach {target}; stands at {Him.Position}.");
    }

    public void HoldKey(Key key, bool down) => host.Input.SetKey(key, down);

    private void Hold(float x, float z)
    {
        host.Input.SetKey(Key.Right, x > 0);
        host.Input.SetKey(Key.Left, x < 0);
        host.Input.SetKey(Key.Up, z > 0);
        host.Input.SetKey(Key.Down, z < 0);
    }
}
