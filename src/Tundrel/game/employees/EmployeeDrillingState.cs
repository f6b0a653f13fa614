namespace VantorGames.Tundrel;

/// <summary>Walks to the plot's centre, then charges the drill one step per physics step while standing, and digs at full charge.</summary>
public class EmployeeDrillingState : EmployeeStateBase
{
    public EmployeeDrillingState(EmployeeFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Employee.Drilling();
        system.Employee.Play("Drilling");
        system.Driller?.TakeOut(system.IceLand);
    }

    public override void Exit() => system.Driller?.PutAway();

    public override void Execute()
    {
        var land = system.IceLand;
        if (land.HaveIProcess())
        {
            system.SetState(EmployeeFSM.IDLE);
            return;
        }

        if (!system.Employee.NonInput() || system.Driller is not { } driller)
        {
            return;
        }

        driller.Handle();
        if (driller.DrillingLevel >= 1f)
        {
            driller.Dig(land);
            driller.Renew();
            system.SetState(EmployeeFSM.IDLE);
        }
    }
}
