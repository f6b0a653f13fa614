/*
 * Boots the whole game without a window and plays it for a while: the first level loads, the
 * joystick moves the fisherman, and letting go stops him. One long test carries the state from
 * step to step, so the order of its parts matters.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;
using VantorGames.Tundrel.Levels;
using VantorLibrary.Managers;

namespace Tundrel.Tests;

public class HeadlessGameTests
{
    [Fact]
    public void Game_loads_level_1_and_the_fisherman_walks_by_his_joystick()
    {
        using var run = new TestRun(GameContent.Boot, new RuntimeOptions { DisplayRefreshRate = 75 });
        var loads = new List<int>();
        LevelManager.OnLevelLoad += loads.Add;

        run.Step(300);

        Assert.Equal([1], loads);
        Assert.Equal("Level 1", Scenes.ActiveScene.Name);
        Assert.NotNull(Scenes.GetByName(PersistentScene.Name));
        Assert.Equal(75, App.TargetFrameRate);
        Assert.Single(run.Log.Messages, "SetState( idle )");

        var fisherman = Scenes.FindFirst<Fisherman>()!;
        Assert.Equal("Level 1", fisherman.SceneObject.Scene.Name);
        var start = fisherman.Transform.Position;
        // Pushing the stick straight up must move him along Z only.
        fisherman.joystick!.Input = new Vector2(0f, 1f);
        run.Step(60);
        var walked = fisherman.Transform.Position - start;
        Assert.True(walked.Z > 1f, $"walked {walked}");
        Assert.True(MathF.Abs(walked.X) < 1e-4f, $"walked {walked}");

        fisherman.joystick.Input = Vector2.Zero;
        // One step lets the released stick take effect before the resting place is noted.
        run.Step(1);
        var stopped = fisherman.Transform.Position;
        run.Step(60);
        // Quitting comes before the log checks, so they cover the shutdown as well.
        run.Quit();
        Assert.Equal(stopped, fisherman.Transform.Position);

        Assert.Empty(run.Log.Errors);
        // A fresh install has no saves yet; that is the only warning it may give.
        Assert.All(run.Log.Warnings, w => Assert.EndsWith("not found! Getting default values.", w.Message));
    }
}
