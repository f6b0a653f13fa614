using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Keys pressed as a player does: down for one tick, then up.</summary>
internal static class HostKeys
{
    public static void Tap(this TestRun run, Key key)
    {
        run.Input.SetKey(key, true);
        run.Step(1);
        run.Input.SetKey(key, false);
        run.Step(1);
    }

    /// <summary>Gets past a lake's title screen: a tap of Enter, then hands off the keys.</summary>
    public static void PressPlay(this TestRun run) => run.Tap(Key.Enter);
}
