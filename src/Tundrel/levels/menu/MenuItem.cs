using System.Numerics;
using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// One line of a menu page. The page moves the focus from line to line (the keys, the stick); confirm
/// presses the focused line, left and right step it; a click presses a line, a press on it focuses it.
/// </summary>
public abstract class MenuItem : Component, IPointerDownHandler, IPointerClickHandler
{
    public static readonly Vector4 Colour = new(0.11f, 0.22f, 0.4f, 0.85f);
    public static readonly Vector4 FocusColour = new(0.24f, 0.45f, 0.72f, 1f);

    public UIImage? face;
    public UIText? label;

    internal MenuPage? page;

    public bool Focused { get; private set; }

    public string Caption => label?.Text ?? Name;

    public void SetFocused(bool focused)
    {
        Focused = focused;
        if (face != null)
        {
            face.Color = focused ? FocusColour : Colour;
        }
    }

    /// <summary>Confirm on the line, or a click of it.</summary>
    public virtual void Press()
    {
    }

    /// <summary>Left (-1) or right (+1) on the line.</summary>
    public virtual void Step(int direction)
    {
    }

    /// <summary>Shows what the line stands for as it is now.</summary>
    public virtual void Refresh()
    {
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        page?.Focus(this);
        PointerDown(data);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData data) => Clicked(data);

    protected virtual void PointerDown(PointerEventData data)
    {
    }

    protected virtual void Clicked(PointerEventData data) => Press();
}
