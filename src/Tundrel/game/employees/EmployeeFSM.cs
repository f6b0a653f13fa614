namespace VantorGames.Tundrel;

/// <summary>An employee's endless cycle on its own plot: sweep it, drill at its centre, wait out the hole and the reload.</summary>
public class EmployeeFSM : FiniteStateMachine
{
    public const string IDLE = "idle";
    public const string CLEANING = "cleaning";
    public const string DRILLING = "drilling";

    private readonly Mop? mop;
    private readonly Driller? driller;
    private readonly Employee employee;
    private readonly IceLand iceLand;

    /// <summary>The tools are the first ones among its descendants, hidden ones included; a missing tool is skipped.</summary>
    public EmployeeFSM(Employee employee, IceLand iceLand)
    {
        mop = employee.SceneObject.GetComponentInChildren<Mop>(includeInactive: true);
        driller = employee.SceneObject.GetComponentInChildren<Driller>(includeInactive: true);
        this.employee = employee;
        this.iceLand = iceLand;
    }

    public Mop? Mop => mop;
    public Driller? Driller => driller;
    public Employee Employee => employee;
    public IceLand IceLand => iceLand;

    public override void Initializing()
    {
        states = new Dictionary<string, State>(StringComparer.Ordinal)
        {
            { IDLE, new EmployeeIdleState(this) },
            { CLEANING, new EmployeeCleaningState(this) },
            { DRILLING, new EmployeeDrillingState(this) },
        };
        SetState(IDLE);
    }
}
