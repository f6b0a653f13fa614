/*
 * Checks that CameraDirector can switch the booted game's camera from the follow shot to the
 * celebrate shot without losing the fisherman. The shot's name is read from the camera's
 * AnimationController and its framing from the CameraRig beside it.
 */
using System.Numerics;
using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace Tundrel.Tests.Looks;

public class CameraShotTests : IDisposable
{
    private readonly BootedLake game = new();

    public void Dispose() => game.Dispose();

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("No main camera.");

    private static CameraRig Rig => MainCamera.SceneObject.GetComponent<CameraRig>()!;

    private static string? Shot => MainCamera.SceneObject.GetComponent<AnimationController>()!.CurrentState();

    /// <summary>
    /// Pixels between the screen centre and his focus point; zero means perfectly centred.
    /// </summary>
    private float OffCentre()
    {
        var p = MainCamera.WorldToScreenPoint(game.Fisherman.Transform.Position + new Vector3(0f, Rig.focusHeight, 0f));
        return Vector2.Distance(game.Run.Runtime.ScreenSize * 0.5f, new Vector2(p.X, p.Y));
    }

    [Fact]
    public void A_shot_blends_the_view_round_to_its_framing_while_he_stays_in_the_middle()
    {
        Assert.Equal(CameraShots.FOLLOW, Shot);
        Assert.Equal(CameraShots.Follow.Pitch, Rig.pitch, 0.01f);
        Assert.Equal(CameraShots.Follow.Distance, Rig.distance, 0.01f);

        CameraDirector.play!(CameraShots.CELEBRATE);
        // Steps one tick at a time, so he must stay centred throughout the blend and not just at
        // its end.
        for (var tick = 0; tick < 300; tick++)
        {
            game.Run.Step(1);
            Assert.True(OffCentre() < 0.5f, $"{OffCentre()} px off centre at tick {tick}");
        }

        Assert.Equal(CameraShots.CELEBRATE, Shot);
        Assert.Equal(CameraShots.Celebrate.Yaw, Rig.yaw, 0.5f);
        Assert.Equal(CameraShots.Celebrate.Pitch, Rig.pitch, 0.5f);
        // Measured from the camera's real position to the focus point, so it proves where the
        // camera stands and not merely what the rig's field says.
        Assert.Equal(CameraShots.Celebrate.Distance, Vector3.Distance(MainCamera.Transform.Position,
            game.Fisherman.Transform.Position + new Vector3(0f, Rig.focusHeight, 0f)), 0.05f);

        // Asking for the shot on screen carries on with it.
        var time = MainCamera.SceneObject.GetComponent<AnimationController>()!.NormalizedTime();
        CameraDirector.play!(CameraShots.CELEBRATE);
        game.Run.Step(1);
        // Starting the shot over would drop the normalized time back towards zero, so a larger
        // value shows that it carried on.
        Assert.True(MainCamera.SceneObject.GetComponent<AnimationController>()!.NormalizedTime() > time);
    }
}
