using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The main camera, following the fisherman from behind and above at a fixed angle: it looks
/// along +Z tipped down by <see cref="pitch"/>, so up on the joystick is away from the viewer
/// and right is right. It eases after him and jumps to him when a level loads.
/// </summary>
public sealed class CameraRig : Component
{
    /// <summary>Degrees the view is tipped down from the horizon.</summary>
    public float pitch = 48f;

    /// <summary>Metres from the camera to the point it looks at.</summary>
    public float distance = 13f;

    /// <summary>Height above his feet of the point the camera looks at.</summary>
    public float focusHeight = 0.9f;

    /// <summary>How quickly the camera catches up, per second; higher is stiffer.</summary>
    public float sharpness = 5f;

    public Fisherman? target;

    /// <summary>The persistent scene's camera object, tagged as the main camera.</summary>
    public static CameraRig Build()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Far = 200f;
        return obj.AddComponent<CameraRig>();
    }

    /// <summary>Where the camera stands when the focus is at rest on the target.</summary>
    public Vector3 DesiredPosition(Vector3 feet) =>
        feet + new Vector3(0f, focusHeight, 0f) - Vector3.Transform(Vector3.UnitZ, Rotation) * distance;

    private Quaternion Rotation => MathUtil.Euler(pitch, 0f, 0f);

    /// <summary>Follows <paramref name="fisherman"/> from now on, starting right behind him.</summary>
    public void Follow(Fisherman? fisherman)
    {
        target = fisherman;
        Snap();
    }

    /// <summary>Puts the camera where it wants to be at once.</summary>
    public void Snap()
    {
        Transform.Rotation = Rotation;
        if (target.IsAlive())
        {
            Transform.Position = DesiredPosition(target!.Transform.Position);
        }
    }

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoad += OnLevelLoad;
        if (!target.IsAlive())
        {
            Follow(Scenes.FindFirst<Fisherman>());
        }
    }

    protected override void OnDisable() => LevelManager.OnLevelLoad -= OnLevelLoad;

    protected override void OnLateFrame()
    {
        if (!target.IsAlive())
        {
            return;
        }

        var wanted = DesiredPosition(target!.Transform.Position);
        var t = 1f - MathF.Exp(-sharpness * Clock.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        Transform.Rotation = Rotation;
    }

    private void OnLevelLoad(int level) => Follow(Scenes.FindFirst<Fisherman>());
}
