using System.Collections;

namespace VantorScripting.StateMachine;

/// <summary>One state of a <see cref="StateMachine"/>, its behaviour a routine that the machine runs.</summary>
public abstract class State
{
    protected readonly StateMachine _system;

    protected State(StateMachine system) => _system = system;

    /// <summary>The machine is leaving this state.</summary>
    public abstract void OnDisable();

    /// <summary>
    /// The state's routine. It keeps running after its state is left, so a routine that must
    /// end with its state tests whether it is still the machine's current state.
    /// </summary>
    public abstract IEnumerator Execute();

    /// <summary>The machine is entering this state.</summary>
    public abstract void OnEnable();
}
