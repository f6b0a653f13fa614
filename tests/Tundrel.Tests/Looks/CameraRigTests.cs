/*
 * Checks how CameraRig aims at and follows the fisherman in the fully booted game. Each test
 * starts from a BootedLake whose camera has settled, moves him through his joystick or restarts
 * the level, steps some ticks, and then looks at the camera's transform or at where he projects on
 * the screen.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Looks;

public class CameraRigTests : IDisposable
{
    private readonly BootedLake game = new();

    public void Dispose() => game.Dispose();

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera.");

    private CameraRig Rig => MainCamera.SceneObject.GetComponent<CameraRig>()!;

    /// <summary>
    /// Projects the point focusHeight above his position, not his feet, since that is the point
    /// expected at the screen centre.
    /// </summary>
    private Vector2 FishermanOnScreen()
    {
        var focus = game.Fisherman.Transform.Position + new Vector3(0f, Rig.focusHeight, 0f);
        var p = MainCamera.WorldToScreenPoint(focus);
        return new Vector2(p.X, p.Y);
    }

    private Vector2 ScreenCentre => game.Run.Runtime.ScreenSize * 0.5f;

    [Fact]
    public void The_main_camera_is_the_rig_looking_along_z_and_down()
    {
        var forward = MainCamera.Transform.Forward;
        // Forward has length one, so the arcsine of its downward part is the angle below the
        // horizon: a y of -0.5 gives 30 degrees.
        var pitch = MathF.Asin(-forward.Y) * MathUtil.Rad2Deg;

        Assert.Equal(Rig.pitch, pitch, 0.01f);
        Assert.True(forward.Z > 0f && MathF.Abs(forward.X) < 1e-5f, $"forward {forward}");
        Assert.Same(game.Fisherman, Rig.target);
        Assert.True(Vector2.Distance(ScreenCentre, FishermanOnScreen()) < 0.5f, $"at {FishermanOnScreen()}");
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void The_camera_trails_him_on_screen_the_way_the_stick_points_then_centres_him(float x, float y)
    {
        game.Fisherman.joystick!.Input = new Vector2(x, y);
        game.Run.Step(30);

        // Joystick up is up the screen, and screen y grows downwards.
        var offset = FishermanOnScreen() - ScreenCentre;
        // Only one stick axis is set in each case, and the other product is zero, so it cannot
        // pass the check. For stick (0, 1) he must be more than 5 pixels above the centre, where
        // offset.Y is negative.
        Assert.True(offset.X * x > 5f || offset.Y * -y > 5f, $"offset {offset} for stick ({x}, {y})");

        game.Fisherman.joystick.Input = Vector2.Zero;
        game.Run.Step(180);

        Assert.True(Vector2.Distance(ScreenCentre, FishermanOnScreen()) < 1f, $"at {FishermanOnScreen()}");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_restarted_level_gives_the_rig_the_new_fisherman_at_once()
    {
        game.Fisherman.joystick!.Input = new Vector2(1f, 1f);
        game.Run.Step(60);

        Scenes.FindFirst<LevelManager>()!.RestartLevel();
        game.Run.Step(3);

        // BootedLake keeps the fisherman from before the restart, so the new one is looked up and
        // projected here instead of through FishermanOnScreen.
        var fresh = Scenes.FindFirst<Fisherman>()!;
        Assert.NotSame(game.Fisherman, fresh);
        Assert.Same(fresh, Rig.target);
        var focus = fresh.Transform.Position + new Vector3(0f, Rig.focusHeight, 0f);
        var p = MainCamera.WorldToScreenPoint(focus);
        Assert.True(Vector2.Distance(ScreenCentre, new Vector2(p.X, p.Y)) < 0.5f, $"at {p}");
    }

    [Fact]
    public void A_disabled_rig_stays_put_and_stops_listening_for_levels()
    {
        // Disabled before he moves and before the restart, so neither may shift the camera, and
        // the target stays the old fisherman.
        Rig.Enabled = false;
        var parked = MainCamera.Transform.Position;
        game.Fisherman.joystick!.Input = new Vector2(0f, 1f);
        game.Run.Step(30);
        Scenes.FindFirst<LevelManager>()!.RestartLevel();
        game.Run.Step(3);

        Assert.Equal(parked, MainCamera.Transform.Position);
        Assert.Same(game.Fisherman, Rig.target);
    }
}
