using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// A menu line with a value from 0 to 100 in steps of <see cref="StepSize"/>: left and right step it,
/// and a press on its track or a drag along it sets it where the pointer is.
/// </summary>
public sealed class MenuSlider : MenuItem
{
    public const int StepSize = 5;

    /// <summary>Canvas units above and below the track that still catch a press on it.</summary>
    private const float TrackSlack = 24f;

    public UIRect? track;
    public UIRect? fill;
    public UIText? value;
    public Func<int> read = static () => 0;
    public Action<int> write = static _ => { };

    private int shown = -1;
    private bool dragging;

    /// <summary>To the next step up or down; a value between steps goes to the step beside it.</summary>
    public override void Step(int direction)
    {
        var now = read();
        Set(direction > 0 ? (now / StepSize + 1) * StepSize : ((now + StepSize - 1) / StepSize - 1) * StepSize);
    }

    public override void Refresh()
    {
        var percent = read();
        if (percent == shown)
        {
            return;
        }

        shown = percent;
        if (value != null)
        {
            value.Text = percent + "%";
        }

        if (fill != null && track != null)
        {
            fill.Size = new System.Numerics.Vector2(track.Size.X * percent / 100f, fill.Size.Y);
        }
    }

    protected override void PointerDown(PointerEventData data)
    {
        if (track == null)
        {
            return;
        }

        var area = track.ScreenRect;
        var slack = TrackSlack * (track.Canvas?.ScaleFactor ?? 1f);
        dragging = data.Position.X >= area.X - slack && data.Position.X <= area.X + area.Width + slack &&
                   data.Position.Y >= area.Y - slack && data.Position.Y <= area.Y + area.Height + slack;
        Drag();
    }

    // A click on the label presses nothing.
    protected override void Clicked(PointerEventData data)
    {
    }

    protected override void OnFrame()
    {
        if (!dragging)
        {
            return;
        }

        if (!Input.GetPointer(0))
        {
            dragging = false;
            return;
        }

        Drag();
    }

    protected override void OnDisable() => dragging = false;

    private void Drag()
    {
        if (!dragging || track == null)
        {
            return;
        }

        var area = track.ScreenRect;
        var at = area.Width > 0f ? (Input.PointerPosition.X - area.X) / area.Width : 0f;
        Set((int)MathF.Round(Math.Clamp(at, 0f, 1f) * 100f / StepSize) * StepSize);
    }

    private void Set(int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        if (percent == read())
        {
            return;
        }

        write(percent);
        Refresh();
    }
}
