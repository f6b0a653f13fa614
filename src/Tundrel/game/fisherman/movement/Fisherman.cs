using System.Numerics;
using Tundrel.Engine;
using VantorGames.Player;
using VantorGames.Tundrel;

/// <summary>
/// The player's character: walks by the on-screen joystick and, on every physics step, moves
/// first and then runs the current state of its machine.
/// </summary>
public class Fisherman : PlayerBase
{
    public Joystick? joystick;

    /// <summary>Made when the component is created.</summary>
    public FishermanFSM? machine;

    /// <summary>Physics seconds since the stick last moved him: a plot for sale waits for a moment of it.</summary>
    public float StillTime { get; private set; }

    /// <summary>(joystick x, joystick y, 0); writing keeps the first two components.</summary>
    protected override Vector3 Input
    {
        get
        {
            if (joystick == null)
            {
                return Vector3.Zero;
            }

            var stick = joystick.Input;
            return new Vector3(stick.X, stick.Y, 0f);
        }
        set
        {
            if (joystick != null)
            {
                joystick.Input = new Vector2(value.X, value.Y);
            }
        }
    }

    protected override void OnCreate()
    {
        App.TargetFrameRate = App.DisplayRefreshRate;
        machine = new FishermanFSM(this);
        machine.Initializing();
    }

    protected override void OnPhysicsStep()
    {
        Move();
        StillTime = IsMoving() ? 0f : StillTime + Clock.FixedDeltaTime;
        machine?.CallStateExecute();
    }

    /// <summary>Stops the fisherman and shows or hides his joystick.</summary>
    public void SetControlable(bool state)
    {
        Input = Vector3.Zero;
        joystick?.SceneObject.SetActive(state);
    }

    /// <summary>Plays the animation state on layer 0 from its beginning, even when it is already playing.</summary>
    public void Play(string name) => m_animator?.Play(name, 0, 0f);

    public void SetTrigger(string name) => m_animator?.SetTrigger(name);

    public bool IsMoving() => !MathUtil.Approximately(Input, Vector3.Zero);

    public void SetMachineState(string name) => machine?.SetState(name);
}
