namespace VantorGames.Tundrel;

/// <summary>Shows the drill, as in a shop, and does no work on any plot.</summary>
public class ToolDrillState : FishermanStateBase
{
    public ToolDrillState(FishermanFSM system)
        : base(system)
    {
    }

    public override void Enter()
    {
        system.Fisherman.Play("Cleaning");
        system.Driller?.SetActive(true);
    }

    public override void Exit() => system.Driller?.SetActive(false);

    public override void Execute()
    {
    }
}
