using Tundrel.Engine;
using VantorGames.UITemplate;

namespace VantorGames.Tundrel.Levels;

/// <summary>Clicks a button on a press of its action, while the button is shown, can be pressed and lies under no overlay.</summary>
public sealed class ButtonShortcut : Component
{
    public UIButton? button;
    public InputAction? action;

    protected override void OnFrame()
    {
        if (action != null && Input.GetActionDown(action) && button.IsAlive() && button!.IsActiveAndEnabled && button.Interactable && !Overlays.Cover(this))
        {
            button.OnClick.Invoke();
        }
    }
}
