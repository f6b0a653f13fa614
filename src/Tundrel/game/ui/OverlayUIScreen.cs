namespace VantorGames.UITemplate;

/// <summary>
/// A screen shown over the others rather than in place of one: its owner opens and closes it, not the
/// screen manager, so the screen beneath keeps its state and is there again as it was. The overlay
/// opened last lies on top and has the controls (<see cref="Overlays"/>).
/// </summary>
public abstract class OverlayUIScreen : TweenedUIScreen
{
    public override void Open()
    {
        base.Open();
        Overlays.Opened(this);
    }

    public override void Close()
    {
        base.Close();
        Overlays.Closed(this);
    }
}
