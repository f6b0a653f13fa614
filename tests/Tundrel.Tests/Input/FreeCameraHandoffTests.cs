/*
 * Checks who controls the main camera in the booted game: the rig that follows the fisherman, or
 * the free camera while left Alt is held. The tests set keys, buttons and pointer on the shared
 * input state, step the game, and compare the camera, the rig's Enabled flag and the fisherman's
 * position.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Looks;
using VantorGames.Tundrel.Levels;
using VantorGames.Tundrel.Levels.Looks;
using VantorLibrary.Managers;

namespace Tundrel.Tests.Input;

public class FreeCameraHandoffTests : IDisposable
{
    private readonly BootedLake game = new();

    public void Dispose() => game.Dispose();

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera.");
    private CameraRig Rig => MainCamera.SceneObject.GetComponent<CameraRig>()!;
    private InputState State => game.Run.Input;

    /// <summary>
    /// Projects the point focusHeight above his position and returns its distance from the middle
    /// of the screen in pixels, so 0 means that the rig is aimed right at him.
    /// </summary>
    private float FishermanOffCentre()
    {
        var fisherman = Scenes.FindFirst<Fisherman>()!;
        var p = MainCamera.WorldToScreenPoint(fisherman.Transform.Position + new Vector3(0f, Rig.focusHeight, 0f));
        return Vector2.Distance(game.Run.Runtime.ScreenSize * 0.5f, new Vector2(p.X, p.Y));
    }

    [Fact]
    public void Holding_left_alt_flies_the_camera_off_the_rig_and_releasing_gives_it_back()
    {
        var start = MainCamera.Transform.Position;
        var feet = game.Fisherman.Transform.Position;

        State.SetKey(Key.LeftAlt, true);
        State.AddScroll(4f);
        game.Run.Step(1);
        var flown = MainCamera.Transform.Position;
        // The rig has to be off, or it would go on placing the camera itself.
        Assert.False(Rig.Enabled);
        Assert.True(Vector3.Distance(start, flown) > 3f, $"camera at {flown}");

        // A drag turns the camera instead of walking him; the keys rest too.
        State.SetKey(Key.W, true);
        State.SetPointerButton(0, true);
        for (var i = 0; i < 20; i++)
        {
            State.SetPointerPosition(new Vector2(640f + 8f * i, 360f));
            game.Run.Step(1);
        }

        Assert.Equal(feet, game.Fisherman.Transform.Position);
        // Dragging with the left button turns the camera on the spot, so the place reached by the
        // wheel must not change.
        Assert.Equal(flown, MainCamera.Transform.Position);
        Assert.True(MathUtil.Angle(MathUtil.Euler(Rig.pitch, 0f, 0f), MainCamera.Transform.Rotation) > 10f);

        // The button and W are let go before the game runs on without Alt, or they would make him
        // walk once control returns.
        State.SetPointerButton(0, false);
        State.SetKey(Key.W, false);
        State.SetKey(Key.LeftAlt, false);
        // Gives the rig time to bring the camera back before its aim is measured.
        game.Run.Step(180);

        Assert.True(Rig.Enabled);
        Assert.True(FishermanOffCentre() < 1f, $"{FishermanOffCentre()} px off centre");
        Assert.True(MathUtil.Angle(MathUtil.Euler(Rig.pitch, 0f, 0f), MainCamera.Transform.Rotation) < 0.01f);
        // Shows that the keys reach him again after the handoff.
        State.SetKey(Key.D, true);
        game.Run.Step(10);
        Assert.NotEqual(feet, game.Fisherman.Transform.Position);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_free_camera_is_put_on_the_main_camera_once_however_often_levels_load()
    {
        // Loads the level a second time in the same run, when a second pair of components could be
        // added to the camera.
        Scenes.FindFirst<LevelManager>()!.RestartLevel();
        game.Run.Step(3);

        var handoffs = new List<FreeCameraHandoff>();
        var movements = new List<CameraMovement>();
        MainCamera.SceneObject.GetComponents(handoffs);
        MainCamera.SceneObject.GetComponents(movements);

        Assert.Single(handoffs);
        Assert.Single(movements);
    }
}
