namespace Tundrel.Engine;

/// <summary>
/// Something the player does (walk, drill, confirm), whatever presses it: the bindings of its
/// <see cref="ActionMap"/>, or an input source that presses it directly. Read it through
/// <see cref="Input.GetAction"/> and its kin; an action with directions (walking) also has a vector.
/// </summary>
public sealed class InputAction
{
    private readonly ActionBinding[] bindings;

    internal InputAction(ActionMap map, int index, string name, ActionBinding[] bindings)
    {
        Map = map;
        Index = index;
        Name = name;
        this.bindings = bindings;
    }

    public ActionMap Map { get; }

    /// <summary>Its place in the map, from 0.</summary>
    public int Index { get; }

    /// <summary>The name a controls page shows.</summary>
    public string Name { get; }

    public IReadOnlyList<ActionBinding> Bindings => bindings;

    /// <summary>The first key that presses it alone; null when no key does.</summary>
    public Key? Key
    {
        get
        {
            foreach (var binding in bindings)
            {
                if (binding is { Kind: ActionBindingKind.Key, Modifier: KeyModifier.None })
                {
                    return binding.Key;
                }
            }

            return null;
        }
    }

    /// <summary>That key as its cap reads ("E", "1"); null when no key presses it alone.</summary>
    public string? KeyName => Key is { } key ? ActionBinding.KeyName(key) : null;

    internal ActionBinding[] BindingArray => bindings;

    /// <summary>Every binding, as a controls page lists them: "E, gamepad bottom button, the round button on screen".</summary>
    public string Describe() => string.Join(", ", bindings);

    public override string ToString() => Name;
}
