using System.Numerics;
using Tundrel.Engine;
using VantorLibrary.Managers;

namespace VantorGames.Tundrel.Levels.Looks;

/// <summary>
/// The main camera, following the fisherman from behind and above: it looks along +Z tipped down
/// by <see cref="pitch"/>, so up on the joystick is away from the viewer and right is right. It
/// eases after him and jumps to him when a level loads. Its named shots (<see cref="CameraShots"/>,
/// played through the <see cref="CameraDirector"/>) change the angle and distance; the point it
/// looks at stays on him, so he stays in the middle of the screen while a shot blends.
/// </summary>
public sealed class CameraRig : Component
{
    /// <summary>Degrees the view is tipped down from the horizon.</summary>
    public float pitch = 48f;

    /// <summary>Metres from the camera to the point it looks at.</summary>
    public float distance = 13f;

    /// <summary>Height above his feet of the point the camera looks at.</summary>
    public float focusHeight = 0.9f;

    /// <summary>Degrees the view is turned about the vertical from looking along +Z.</summary>
    public float yaw;

    /// <summary>How quickly the camera catches up, per second; higher is stiffer.</summary>
    public float sharpness = 5f;

    /// <summary>How quickly a new shot's angle and distance settle, per second.</summary>
    public float shotSharpness = 4f;

    public Fisherman? target;

    private Vector3 feet;
    private Vector3 lag; // how far the camera still is from its place, after being away
    private CameraShot sampled;
    private float sampledWeight;
    private int sampledFrame = -1;

    /// <summary>The persistent scene's camera object, tagged as the main camera.</summary>
    public static CameraRig Build()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Far = 200f;
        var rig = obj.AddComponent<CameraRig>();
        var shots = obj.AddComponent<AnimationController>();
        CameraShots.AddStates(shots);
        obj.AddComponent<CameraDirector>().animator = shots;
        return rig;
    }

    /// <summary>Where the camera stands when the focus is at rest on the target.</summary>
    public Vector3 DesiredPosition(Vector3 feet) =>
        feet + new Vector3(0f, focusHeight, 0f) - Vector3.Transform(Vector3.UnitZ, Rotation) * distance;

    private Quaternion Rotation => MathUtil.Euler(pitch, yaw, 0f);

    /// <summary>Adds a shot with its blend weight; the shots of one frame are averaged by weight.</summary>
    public void AddShot(CameraShot shot, float weight)
    {
        if (sampledFrame != Clock.FrameCount)
        {
            sampledFrame = Clock.FrameCount;
            sampled = default;
            sampledWeight = 0f;
        }

        if (weight <= 0f)
        {
            return;
        }

        sampledWeight += weight;
        var k = weight / sampledWeight;
        sampled = new CameraShot(
            sampled.Pitch + (shot.Pitch - sampled.Pitch) * k,
            sampled.Yaw + (shot.Yaw - sampled.Yaw) * k,
            sampled.Distance + (shot.Distance - sampled.Distance) * k,
            sampled.FocusHeight + (shot.FocusHeight - sampled.FocusHeight) * k);
    }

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
            feet = target!.Transform.Position;
            lag = Vector3.Zero;
            Transform.Position = DesiredPosition(feet);
        }
    }

    protected override void OnEnable()
    {
        // Back from lending the camera out: ease home from wherever it was left.
        lag = Transform.Position - DesiredPosition(feet);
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

        var dt = Clock.DeltaTime;
        feet = Vector3.Lerp(feet, target!.Transform.Position, 1f - MathF.Exp(-sharpness * dt));
        if (sampledFrame == Clock.FrameCount && sampledWeight > 0f)
        {
            var k = 1f - MathF.Exp(-shotSharpness * dt);
            pitch += (sampled.Pitch - pitch) * k;
            yaw += (sampled.Yaw - yaw) * k;
            distance += (sampled.Distance - distance) * k;
            focusHeight += (sampled.FocusHeight - focusHeight) * k;
        }

        lag *= MathF.Exp(-sharpness * dt);
        Transform.Rotation = Rotation;
        Transform.Position = DesiredPosition(feet) + lag;
    }

    private void OnLevelLoad(int level) => Follow(Scenes.FindFirst<Fisherman>());
}
