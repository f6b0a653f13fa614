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

    /// <summary>
    /// The animation that shows the button's card. A card shown again before its hiding was over
    /// stays switched on, so the button is armed again as the animation shows it, not only on waking.
    /// </summary>
    public UITweenAnimation? shownBy;

    private readonly Action click;
    private readonly Action arm;
    private int armedInFrame = -1;

    public OneShotButton()
    {
        click = Click;
        arm = Arm;
    }

    protected override void OnEnable()
    {
        Arm();
        button?.OnClick.Add(click);
        shownBy?.OnShow.Add(arm);
    }

    protected override void OnDisable()
    {
        button?.OnClick.Remove(click);
        shownBy?.OnShow.Remove(arm);
    }

    private void Arm()
    {
        if (button.IsAlive())
        {
            button!.Interactable = true;
            armedInFrame = Clock.FrameCount;
        }
    }

    private void Click()
    {
        // A press in the frame the card came up was made for what stood there before, such as the
        // title of a lake that completes as play starts.
        if (!button.IsAlive() || !button!.Interactable || Clock.FrameCount == armedInFrame)
        {
            return;
        }

        button.Interactable = false;
        OnPress.Invoke();
    }
}
