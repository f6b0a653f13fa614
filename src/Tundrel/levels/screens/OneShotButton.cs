using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// Lets a button act once each time it is shown, so a double click or a held key cannot skip two
/// lakes or restart twice.
/// </summary>
public sealed class OneShotButton : Component
{
    public UIButton? button;
    public Hook OnPress = new();

    private readonly Action click;

    public OneShotButton() => click = Click;

    protected override void OnEnable()
    {
        if (button.IsAlive())
        {
            button!.Interactable = true;
            button.OnClick.Add(click);
        }
    }

    protected override void OnDisable() => button?.OnClick.Remove(click);

    private void Click()
    {
        if (!button.IsAlive() || !button!.Interactable)
        {
            return;
        }

        button.Interactable = false;
        OnPress.Invoke();
    }
}
