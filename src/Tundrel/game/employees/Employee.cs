using System.Numerics;
using Tundrel.Engine;
using VantorGames.Player;
using VantorGames.Tundrel;

/// <summary>
/// A hired worker on one plot of ice: walks without a joystick toward the points its patrol holds,
/// and its own state machine decides which points those are and which tool it holds.
/// </summary>
public class Employee : PlayerBase
{
    private const float IDLE_TURN_RATE = 5f;
    private const float SAME_ROTATION = 0.999999f;

    public EmployeeBrain? employeeBrain;
    public Vector3 centerPoint;
    public Vector3[] cleaningPoints = [];
    public EmployeeFSM? machine;
    public EmployeePatrol? patrol;

    private Vector3 _input;
    private bool isActive;

    /// <summary>False until it is first given its plot; it neither walks nor works before.</summary>
    public bool IsActive => isActive;

    protected override Vector3 Input
    {
        get => _input;
        set => _input = value;
    }

    /// <summary>Binds it to its plot and starts it afresh in "idle"; a machine it had is dropped where it stood.</summary>
    public void Initializing(IceLand iceLand)
    {
        isActive = true;
        patrol = new EmployeePatrol(SceneObject);
        centerPoint = iceLand.Transform.Position;
        machine = new EmployeeFSM(this, iceLand);
        machine.Initializing();
        cleaningPoints = iceLand.SceneObject.GetComponentsInChildren<IceLandPointChecker>()
            .Where(c => c.SceneObject.Name.Contains(IceLandPointChecker.NAME_PREFIX, StringComparison.Ordinal))
            .Select(c => c.Transform.Position)
            .ToArray();
    }

    protected override void OnPhysicsStep()
    {
        if (!isActive)
        {
            return;
        }

        Move();
        machine?.CallStateExecute();
    }

    /// <summary>One step toward the patrol's current target, at the share of the direction that lies level.</summary>
    public override void Move()
    {
        patrol?.GetInput(ref _input);
        _input.Y = 0f;
        Walk(ref _input, employeeBrain?.speed ?? 0f);
    }

    public void Idle()
    {
        patrol?.Clear();
        patrol?.Add(centerPoint + (employeeBrain?.idleOffset ?? Vector3.Zero));
    }

    public void Cleaning()
    {
        patrol?.Clear();
        patrol?.Add(cleaningPoints);
        patrol?.Shuffle();
    }

    public void Drilling()
    {
        patrol?.Clear();
        patrol?.Add(centerPoint);
    }

    /// <summary>A step of the turn toward the waiting pose; called from the physics step.</summary>
    public void IdleRotation()
    {
        if (employeeBrain == null)
        {
            return;
        }

        var target = employeeBrain.idleRotation;
        if (Quaternion.Dot(Transform.Rotation, target) > SAME_ROTATION)
        {
            return;
        }

        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, target, IDLE_TURN_RATE * Clock.DeltaTime);
    }

    public bool NonInput() => _input.LengthSquared() < 1e-10f;

    /// <summary>Plays the animation state on layer 0 from its beginning.</summary>
    public void Play(string name) => m_animator?.Play(name, 0, 0f);
}
