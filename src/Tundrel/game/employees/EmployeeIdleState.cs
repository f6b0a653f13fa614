namespace VantorGames.Tundrel;

/// <summary>Waits at the waiting point, turned to its pose, while the plot is busy with a hole or reloading.</summary>
public class EmployeeIdleState : EmployeeStateBase
{
    public EmployeeIdleState(EmployeeFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Employee.Play("Grounded");
        system.Employee.Idle();
    }

    public override void Exit()
    {
    }

    public override void Execute()
    {
        if (system.Employee.NonInput())
        {
            system.Employee.IdleRotation();
        }

        var land = system.IceLand;
        if (!land.HaveIProcess())
        {
            system.SetState(land.IsClean() ? EmployeeFSM.DRILLING : EmployeeFSM.CLEANING);
        }
    }
}
