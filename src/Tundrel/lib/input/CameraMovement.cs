using System.Numerics;
using Tundrel.Engine;

/// <summary>
/// Fly-around camera for looking the scene over on a desktop: while left Alt is held, the left
/// mouse button turns the camera, the middle button pans it, the right button and the scroll
/// wheel move it forwards and back. Without Alt it leaves the camera alone.
/// </summary>
public class CameraMovement : Component
{
    private const float DollyFactor = 0.07f;

    /// <summary>Degrees of yaw per unit of horizontal mouse movement.</summary>
    public float lookSpeedH = 2f;

    /// <summary>Degrees of pitch per unit of vertical mouse movement.</summary>
    public float lookSpeedV = 2f;

    /// <summary>Forward movement per scroll step, and the factor of the right-button dolly.</summary>
    public float zoomSpeed = 2f;

    /// <summary>Pan speed of the middle button.</summary>
    public float dragSpeed = 3f;

    public float yaw;
    public float pitch;

    protected override void OnStart()
    {
        var forward = Transform.Forward;
        yaw = LookAngles.Yaw(forward);
        pitch = LookAngles.Pitch(forward);
    }

    protected override void OnFrame()
    {
        if (!Input.GetKey(Key.LeftAlt))
        {
            return;
        }

        if (Input.GetPointer(0))
        {
            yaw += lookSpeedH * Input.GetAxis("Mouse X");
            pitch -= lookSpeedV * Input.GetAxis("Mouse Y");
            Transform.Rotation = MathUtil.Euler(pitch, yaw, 0f);
        }

        if (Input.GetPointer(2))
        {
            var pan = new Vector3(-Input.GetAxisRaw("Mouse X"), -Input.GetAxisRaw("Mouse Y"), 0f) * (Clock.DeltaTime * dragSpeed);
            Transform.Translate(Transform.TransformDirection(pan));
        }

        if (Input.GetPointer(1))
        {
            Transform.Translate(Transform.Forward * (Input.GetAxisRaw("Mouse X") * zoomSpeed * DollyFactor));
        }

        Transform.Translate(Transform.Forward * (Input.GetAxis("Mouse ScrollWheel") * zoomSpeed));
    }
}
