namespace VantorGames.Tundrel;

/// <summary>Mop out, walking every check point of the plot once in a random order, until the plot reports clean.</summary>
public class EmployeeCleaningState : EmployeeStateBase
{
    public EmployeeCleaningState(EmployeeFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Employee.Play("Cleaning");
        system.Mop?.SetActive(true);
        system.Employee.Cleaning();
    }

    public override void Exit() => system.Mop?.SetActive(false);

    public override void Execute()
    {
        if (system.IceLand.IsClean())
        {
            system.SetState(EmployeeFSM.DRILLING);
        }
    }
}
