using Tundrel.Engine;

namespace VantorScripting.StateMachine;

/// <summary>
/// A state machine whose states run as routines on this component. Switching does not stop the
/// routine of the state that was left; deactivating or destroying the machine stops them all.
/// </summary>
public abstract class StateMachine : Component
{
    protected State? _currentState;

    static StateMachine()
    {
        RunReset.Register(() => OnStateChanged = null);
    }

    /// <summary>Every machine's changes; the sender is the machine, the argument its new state.</summary>
    public static event EventHandler<State>? OnStateChanged;

    public void SetState(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        _currentState?.OnDisable();
        _currentState = state;
        state.OnEnable();
        OnStateChanged?.Invoke(this, state);
        var routine = state.Execute();
        if (routine != null)
        {
            StartRoutine(routine);
        }
    }

    /// <summary>Builds the states and sets the first one.</summary>
    protected abstract void Initializing();

    protected sealed override void OnStart() => Initializing();
}
