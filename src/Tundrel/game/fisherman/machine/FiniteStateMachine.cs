using Tundrel.Engine;

namespace VantorGames.Tundrel;

/// <summary>
/// States registered under exact (ordinal) names, switched by name. Switches are synchronous:
/// the old state's Exit and the new state's Enter have run when <see cref="SetState"/> returns.
/// </summary>
public abstract class FiniteStateMachine
{
    /// <summary>Raised after a switch, with the state just entered.</summary>
    public event Action<State>? OnStateChanged;

    protected Dictionary<string, State> states = new(StringComparer.Ordinal);
    protected State? currentState;

    /// <summary>Creates and registers the states, then enters "idle".</summary>
    public abstract void Initializing();

    public State? CurrentState => currentState;

    /// <summary>Switches to the named state; an unknown name throws before anything changes.</summary>
    public void SetState(string name)
    {
        var next = states[name];
        if (next == currentState)
        {
            return;
        }

        currentState?.Exit();
        Log.Info($"SetState( {name} )");
        currentState = next;
        next.Enter();
        OnStateChanged?.Invoke(next);
    }

    public void CallStateEnter() => currentState!.Enter();

    public void CallStateExit() => currentState!.Exit();

    public void CallStateExecute() => currentState!.Execute();
}
