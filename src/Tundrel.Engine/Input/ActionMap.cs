namespace Tundrel.Engine;

/// <summary>
/// The game's actions and what presses each, in the order a controls page lists them. Installed
/// on a run's <see cref="ActionState"/>, it is read once a tick into that state.
/// </summary>
public sealed class ActionMap
{
    private readonly List<InputAction> actions = new();

    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction Add(string name, params ActionBinding[] bindings)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var action = new InputAction(this, actions.Count, name, bindings.ToArray());
        actions.Add(action);
        return action;
    }
}
