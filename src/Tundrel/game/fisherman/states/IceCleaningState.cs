/*
 * Each Execute polls the active plot: with none the machine falls back to idle, and a clean one
 * moves it on to drilling.
 */
namespace VantorGames.Tundrel;

/// <summary>Mop out until every check point of the active plot is swept.</summary>
public class IceCleaningState : FishermanStateBase
{
    public IceCleaningState(FishermanFSM system)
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
        if (IceLand.Active is not { } land)
        {
            system.SetState(FishermanFSM.IDLE);
        }
        else if (land.IsClean())
        {
            // The check points only sample the snow; the plot's own tween sweeps the rest and runs
            // on after this state.
            land.CleanAllTexture();
            system.SetState(FishermanFSM.DRILLING);
        }
    }
}
