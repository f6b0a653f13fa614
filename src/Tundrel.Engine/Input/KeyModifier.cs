namespace Tundrel.Engine;

/// <summary>A modifier a key binding needs held; either key of the pair counts.</summary>
public enum KeyModifier
{
    None,
    Alt,
    Control,
    Shift,
}
