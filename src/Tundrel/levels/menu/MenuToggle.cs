using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>A menu line that is on or off, shown on its pill; pressing it or stepping it either way flips it.</summary>
public sealed class MenuToggle : MenuItem
{
    public static readonly System.Numerics.Vector4 OffColour = new(0.03f, 0.08f, 0.17f, 0.8f);

    public UIText? state;
    public UIImage? pill;
    public string onText = "On";
    public string offText = "Off";
    public Func<bool> read = static () => false;
    public Action<bool> write = static _ => { };

    /// <summary>The caption as it reads now, for a line whose caption follows its state; none keeps the caption it was built with.</summary>
    public Func<string>? caption;

    private bool? shown;

    public override void Press()
    {
        UISounds.Click();
        write(!read());
        Refresh();
    }

    public override void Step(int direction) => Press();

    public override void Refresh()
    {
        if (caption != null && label != null && caption() is var text && text != label.Text)
        {
            label.Text = text;
        }

        var on = read();
        if (shown == on)
        {
            return;
        }

        shown = on;
        if (state != null)
        {
            state.Text = on ? onText : offText;
        }

        if (pill != null)
        {
            pill.Color = on ? ScreenColors.Go : OffColour;
        }
    }
}
