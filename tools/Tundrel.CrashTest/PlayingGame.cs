using System.Numerics;
using Tundrel.Engine;
using Tundrel.Engine.Raylib;
using VantorGames.Tundrel.Levels;

namespace Tundrel.CrashTest;

/// <summary>
/// The real game, headless, on a data folder: the fisherman walks onto the plots for sale and pays
/// for them while the app is paused and resumed every frame, so every payment is saved at once.
/// Paced to about a thousand frames a second, so that kills land all through the paying.
/// </summary>
internal static class PlayingGame
{
    private const int MaxTicks = 3000;

    // Onto the plot in front, stand and pay; onto its right-hand neighbour, stand and pay.
    private static readonly (Vector2 Stick, int Ticks)[] Walk =
        [(new(0f, 1f), 60), (Vector2.Zero, 200), (new(1f, 0f), 60), (Vector2.Zero, 400)];

    public static int Run(string folder)
    {
        QuitSignals.Install();
        Log.AddSink(new TerminalLogSink(Console.Out));
        using var host = new HeadlessHost(new RuntimeOptions { DataDirectory = folder }, GameContent.Boot);
        Console.WriteLine("ready");
        var paused = false;
        var leg = 0;
        var legTicks = 0;
        for (var tick = 0; tick < MaxTicks && !QuitSignals.Raised; tick++)
        {
            var fisherman = Scenes.FindFirst<Fisherman>();
            if (fisherman?.joystick != null && leg < Walk.Length)
            {
                fisherman.joystick.Input = Walk[leg].Stick;
                if (++legTicks >= Walk[leg].Ticks)
                {
                    leg++;
                    legTicks = 0;
                }
            }

            host.Step(1);
            paused = !paused;
            host.Runtime.RaiseAppPause(paused);
            Thread.Sleep(1);
        }

        host.Quit();
        return 0;
    }
}
