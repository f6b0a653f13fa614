namespace VantorGames.Tundrel;

/// <summary>A state of the fisherman's machine, with the machine typed as his.</summary>
public abstract class FishermanStateBase : State
{
    protected new readonly FishermanFSM system;

    protected FishermanStateBase(FishermanFSM system)
        : base(system) => this.system = system;
}
