namespace VantorGames.Tundrel;

/// <summary>Shows the mop, as in a shop, and does no work on any plot.</summary>
public class ToolMopState : FishermanStateBase
{
    public ToolMopState(FishermanFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Fisherman.Play("Cleaning");
        system.Mop?.SetActive(true);
    }

    public override void Exit() => system.Mop?.SetActive(false);

    public override void Execute()
    {
    }
}
