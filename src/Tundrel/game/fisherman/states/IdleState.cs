namespace VantorGames.Tundrel;

/// <summary>Standing by until a plot becomes active: a clean one goes straight to drilling.</summary>
public class IdleState : FishermanStateBase
{
    public IdleState(FishermanFSM system)
        : base(system)
    {
    }

    public override void Enter() => system.Fisherman.Play("Grounded");

    public override void Exit()
    {
    }

    public override void Execute()
    {
        if (IceLand.Active is not { } land)
        {
            return;
        }

        system.SetState(land.IsClean() ? FishermanFSM.DRILLING : FishermanFSM.CLEANING);
    }
}
