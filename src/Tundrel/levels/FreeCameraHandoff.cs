using Tundrel.Engine;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Lends the main camera to the free camera while the look-around action is held: the rig lets go
/// of it, and takes it back on release, easing home to the fisherman. The stick rests meanwhile, so
/// a drag that turns the camera does not walk him off.
/// </summary>
public sealed class FreeCameraHandoff : Component
{
    public CameraRig? rig;
    public CameraMovement? movement;
    public InputAction? lookAround;

    private bool lent;
    private Joystick? stick;

    /// <summary>Puts the free camera on the rig's camera, once per run: the camera outlives the levels.</summary>
    public static void Attach()
    {
        var rig = Scenes.FindFirst<CameraRig>();
        if (!rig.IsAlive() || rig!.GetComponent<FreeCameraHandoff>() != null)
        {
            return;
        }

        // First, so that on the frame Alt goes down the rig has let go before the free camera moves.
        var handoff = rig.SceneObject.AddComponent<FreeCameraHandoff>();
        var movement = rig.SceneObject.AddComponent<CameraMovement>();

        // The mouse axes count pixels per frame: a quarter degree a pixel turns comfortably, a
        // pan unit of one keeps the ice under the pointer at the rig's distance, and a metre per
        // wheel step leaves a dozen steps between the rig's view and the fisherman's coat.
        movement.lookSpeedH = 0.25f;
        movement.lookSpeedV = 0.25f;
        movement.dragSpeed = 1f;
        movement.zoomSpeed = 1f;
        handoff.rig = rig;
        handoff.movement = movement;
        handoff.lookAround = GameActions.LookAround;
    }

    protected override void OnFrame()
    {
        if (!rig.IsAlive() || !movement.IsAlive())
        {
            return;
        }

        var held = lookAround != null && Input.GetAction(lookAround);
        if (held && !lent && rig!.Enabled)
        {
            lent = true;
            rig.Enabled = false;
            stick = Scenes.FindFirst<Joystick>();
            if (stick.IsAlive() && stick!.Enabled)
            {
                stick.Enabled = false;
            }
            else
            {
                stick = null; // resting already: not ours to wake
            }

            // Fly on from the view the rig left, not from where the last flight ended.
            var forward = Transform.Forward;
            movement!.yaw = LookAngles.Yaw(forward);
            movement.pitch = LookAngles.Pitch(forward);
        }
        else if (!held && lent)
        {
            lent = false;
            rig!.Enabled = true;
            if (stick.IsAlive())
            {
                stick!.Enabled = true;
            }

            stick = null;
        }
    }
}
