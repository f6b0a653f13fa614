namespace VantorGames.Tundrel;

/// <summary>One named state of a <see cref="FiniteStateMachine"/>; the machine owns it for life.</summary>
public abstract class State
{
    protected readonly FiniteStateMachine system;

    protected State(FiniteStateMachine system) => this.system = system;

    public abstract void Enter();

    public abstract void Exit();

    /// <summary>Runs on every physics step of the owning character while this state is current.</summary>
    public abstract void Execute();
}
