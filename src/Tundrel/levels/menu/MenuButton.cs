using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>A menu line that does one thing when pressed.</summary>
public sealed class MenuButton : MenuItem
{
    public Hook OnPress = new();

    public override void Press()
    {
        UISounds.Click();
        OnPress.Invoke();
    }
}
