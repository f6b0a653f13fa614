using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.Bench;

/// <summary>
/// Level 1 with every plot bought, as a player's save has it: the plots' files are written into the
/// run's fresh data folder before the game boots, so start-up takes the same path as the game's.
/// </summary>
public static class BoughtOutLevelOne
{
    /// <summary>Writes the saves, boots the game, starts play on the title and lets the lake settle; returns the main camera.</summary>
    public static Camera Load()
    {
        WriteSaves(AppPaths.DataDirectory);
        var camera = LevelOne.Load();
        var plots = Scenes.ActiveScene.Roots.First(r => r.Name == "Plots").GetComponentsInChildren<IceLand>();
        middle = plots.Aggregate(Vector3.Zero, (sum, p) => sum + p.Transform.Position) / plots.Count;
        LevelManager.OnLevelStart?.Invoke(LevelManager.Level); // as a key press on the title does
        for (var i = 0; i < 60; i++)
        {
            Runtime.Current.Tick(1f / 60f);
        }

        return camera;
    }

    /// <summary>Every plot of Level 1 bought and reachable, in the plots' save format.</summary>
    public static void WriteSaves(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, "SO_Data");
        Directory.CreateDirectory(folder);
        foreach (var (column, row) in PlotBrains.LayoutOf(1).Plots())
        {
            File.WriteAllText(Path.Combine(folder, PlotBrains.NameOf(1, column, row) + ".json"), """{"isUnlocked":true,"isReachable":true}""");
        }
    }

    /// <summary>
    /// Steers the fisherman round the ring of plots, a lap every half minute, so he keeps sweeping new
    /// snow; <paramref name="frame"/> counts on.
    /// </summary>
    public static void Walk(int frame)
    {
        var fisherman = Scenes.FindFirst<Fisherman>()!;
        var angle = frame * (MathF.Tau / 1800f);
        var target = middle + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RingRadius;
        var to = target - fisherman.Transform.Position;
        var stick = new Vector2(to.X, to.Z);
        fisherman.joystick!.Input = stick.LengthSquared() > 0.01f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    // The plots' ring lies two tiles out from the lake's middle.
    private const float RingRadius = 12f;

    private static Vector3 middle;
}
