namespace VantorGames.Tundrel;

/// <summary>Standing by: the fisherman walks about with no plot to work on.</summary>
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
        // Work starts from the active plot of ice; until plots exist there never is one.
    }
}
