namespace VantorGames.Tundrel;

/// <summary>A state of an employee's machine, with the machine typed as the employee's.</summary>
public abstract class EmployeeStateBase : State
{
    protected new readonly EmployeeFSM system;

    protected EmployeeStateBase(EmployeeFSM system)
        : base(system) => this.system = system;
}
