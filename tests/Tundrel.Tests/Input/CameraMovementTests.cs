/*
 * Checks the free camera that turns, pans and dollies with the mouse while left Alt is held. The
 * constructor places a tilted camera and runs one step so that the component can start. Hold sets
 * the keys and buttons, which stay set until its next call, and Drag moves the pointer and runs
 * the ticks in which the camera reacts. Expected values are built from the component's own speeds,
 * so tuning these does not break the tests.
 */
using System.Numerics;
using Tundrel.Engine;
using Tundrel.Tests.Support;

namespace Tundrel.Tests.Input;

public class CameraMovementTests : IDisposable
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    private readonly TestRun run = new();
    private readonly CameraMovement movement;

    public CameraMovementTests()
    {
        var camera = new SceneObject("Camera");
        // The roll of 15 degrees is there so that a test can see it dropped.
        camera.Transform.SetPositionAndRotation(Start, MathUtil.Euler(20f, 30f, 15f));
        camera.AddComponent<Camera>();
        movement = camera.AddComponent<CameraMovement>();
        run.FixedSteps(1);
    }

    private InputState State => run.Runtime.Input;
    private Transform Transform => movement.Transform;

    public void Dispose() => run.Dispose();

    /// <summary>Ticks with the pointer moving by <paramref name="pixels"/> (window pixels, y down) each tick.</summary>
    private void Drag(Vector2 pixels, int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            State.SetPointerPosition(State.PointerPosition + pixels);
            run.FixedSteps(1);
        }
    }

    /// <summary>
    /// Sets all three buttons on each call; the default of -1 matches none and so releases them.
    /// </summary>
    private void Hold(bool alt, int button = -1)
    {
        State.SetKey(Key.LeftAlt, alt);
        for (var b = 0; b < 3; b++)
        {
            State.SetPointerButton(b, b == button);
        }
    }

    [Fact]
    public void It_starts_from_the_cameras_own_yaw_and_pitch()
    {
        Assert.Equal(30f, movement.yaw, 0.001f);
        Assert.Equal(20f, movement.pitch, 0.001f);
    }

    [Fact]
    public void Without_left_alt_no_mouse_input_moves_or_turns_the_camera()
    {
        var rotation = Transform.Rotation;
        for (var b = 0; b < 3; b++)
        {
            Hold(alt: false, button: b);
            State.AddScroll(2f);
            Drag(new Vector2(15f, -8f), 3);
        }

        Assert.Equal(Start, Transform.Position);
        Assert.Equal(rotation, Transform.Rotation);
    }

    [Fact]
    public void Alt_and_the_left_button_turn_by_the_smoothed_axes_and_drop_any_roll()
    {
        Hold(alt: true, button: 0);
        // A tick without movement is enough to rebuild the rotation from yaw and pitch, which
        // loses the roll.
        Drag(Vector2.Zero);
        Assert.True(MathUtil.Angle(MathUtil.Euler(20f, 30f, 0f), Transform.Rotation) < 0.01f, "roll kept");

        float yaw = movement.yaw, pitch = movement.pitch;
        for (var i = 0; i < 4; i++)
        {
            Drag(new Vector2(10f, -6f));
            // The smoothed axis can differ from tick to tick, so the expected angles are summed
            // after each one and not worked out from the total distance in pixels.
            yaw += movement.lookSpeedH * State.GetAxis("Mouse X");
            pitch -= movement.lookSpeedV * State.GetAxis("Mouse Y");
        }

        // Without this, axes stuck at zero would pass the comparisons below. The pointer goes
        // right and up, so yaw grows and pitch falls.
        Assert.True(yaw > 30f && pitch < 20f, $"yaw {yaw}, pitch {pitch}");
        Assert.Equal(yaw, movement.yaw, 0.001f);
        Assert.Equal(pitch, movement.pitch, 0.001f);
        Assert.True(MathUtil.Angle(MathUtil.Euler(pitch, yaw, 0f), Transform.Rotation) < 0.01f);
        Assert.Equal(Start, Transform.Position);
    }

    [Fact]
    public void The_middle_button_pans_in_the_cameras_frame_scaled_by_the_frame_time()
    {
        Hold(alt: true, button: 2);

        Drag(new Vector2(10f, -5f));

        // Raw axes: 10 right, 5 up.
        var local = new Vector3(-10f, -5f, 0f) * (Clock.DeltaTime * movement.dragSpeed);
        // The camera moves against the drag, left and down here, and the offset is turned from its
        // own frame into the world's.
        VectorAssert.Near(Start + Vector3.Transform(local, Transform.Rotation), Transform.Position);
    }

    [Fact]
    public void The_right_button_dollies_with_horizontal_movement_and_the_wheel_always_does()
    {
        var forward = Transform.Forward;
        Hold(alt: true, button: 1);
        Drag(new Vector2(10f, 30f));
        // The 30 pixels of vertical movement add nothing. The factor 0.07 applies to the button
        // only; the wheel below uses plain zoomSpeed.
        VectorAssert.Near(Start + forward * (10f * movement.zoomSpeed * 0.07f), Transform.Position);

        var before = Transform.Position;
        // Releases the right button but keeps Alt, so what follows is due to the wheel alone.
        Hold(alt: true);
        State.AddScroll(-1.5f);
        Drag(Vector2.Zero);
        VectorAssert.Near(before - forward * (1.5f * movement.zoomSpeed), Transform.Position);
    }
}
