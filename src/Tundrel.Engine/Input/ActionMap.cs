namespace Tundrel.Engine;

/// <summary>
/// The game's actions and what presses each, in the order a controls page lists them. Installed
/// on a run's <see cref="ActionState"/>, it is read once a tick into that state. A map can extend
/// another: it reads every action of that one, in the same places, and lists its own after them.
/// </summary>
public sealed class ActionMap
{
    private readonly List<InputAction> actions = new();
    private readonly ActionMap? extended;
    private bool isExtended;

    public ActionMap()
    {
    }

    /// <summary>A map with every action of <paramref name="extended"/>, which takes no new actions from now on.</summary>
    public ActionMap(ActionMap extended)
    {
        ArgumentNullException.ThrowIfNull(extended);
        this.extended = extended;
        extended.isExtended = true;
        actions.AddRange(extended.actions);
    }

    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction Add(string name, params ActionBinding[] bindings)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (isExtended)
        {
            // Its actions keep their places in the maps that extend it; a new one would take another's.
            throw new InvalidOperationException($"Add \"{name}\" to the map that extends this one.");
        }

        var action = new InputAction(this, actions.Count, name, bindings.ToArray());
        actions.Add(action);
        return action;
    }

    /// <summary>Whether the action is one of this map's own or of the map it extends.</summary>
    public bool Reads(InputAction action) => action.Map == this || (extended?.Reads(action) ?? false);
}
