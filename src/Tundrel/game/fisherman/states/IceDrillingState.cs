namespace VantorGames.Tundrel;

/// <summary>
/// Drill out on a swept plot while the charge comes from outside; at full charge dig and go back to
/// idle, and start the charge over whenever the fisherman moves with a partial one.
/// </summary>
public class IceDrillingState : FishermanStateBase
{
    public IceDrillingState(FishermanFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Fisherman.Play("Drilling");
        system.Driller?.TakeOut(IceLand.Active);
    }

    public override void Exit() => system.Driller?.PutAway();

    public override void Execute()
    {
        // The slot can pass straight from a swept plot to an unswept neighbour within one step: the drill is for swept ice only.
        if (IceLand.Active is not { } land || !land.IsClean())
        {
            system.SetState(FishermanFSM.IDLE);
            return;
        }

        if (system.Driller is not { } driller)
        {
            return;
        }

        driller.plot = land;
        if (driller.DrillingLevel >= 1f)
        {
            driller.Dig(land);
            driller.Renew();
            system.SetState(FishermanFSM.IDLE);
        }

        if (driller.DrillingLevel > 0f && system.Fisherman.IsMoving())
        {
            driller.Renew();
        }
    }
}
