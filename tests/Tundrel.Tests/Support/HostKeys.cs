using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Keys pressed as a player does: down for one tick, then up.</summary>
internal static class HostKeys
{
    public static void Tap(this HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step(1);
        host.Input.SetKey(key, false);
        host.Step(1);
    }

    /// <summary>Gets past a lake's title screen: a tap of Enter, then hands off the keys.</summary>
    public static void PressPlay(this HeadlessHost host) => host.Tap(Key.Enter);
}
