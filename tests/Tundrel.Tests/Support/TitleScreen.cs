using Tundrel.Engine;

namespace Tundrel.Tests.Support;

/// <summary>Gets past a lake's title screen as a player does: a tap of Enter, then hands off the keys.</summary>
internal static class TitleScreen
{
    public static void PressPlay(this HeadlessHost host)
    {
        host.Input.SetKey(Key.Enter, true);
        host.Step(1);
        host.Input.SetKey(Key.Enter, false);
        host.Step(1);
    }
}
