using Tundrel.Engine;

namespace VantorGames.Tundrel.Levels;

/// <summary>One page of the menu: its lines, and the one with the focus, which starts on <see cref="firstFocus"/> as the menu opens and stays where it was when the player comes back to the page.</summary>
public sealed class MenuPage : Component
{
    public MenuItem[] items = [];
    public int firstFocus;

    private int focus;

    public MenuItem? Focused => focus >= 0 && focus < items.Length ? items[focus] : null;

    public void Show(bool fromTheTop)
    {
        SceneObject.SetActive(true);
        foreach (var item in items)
        {
            item.page = this;
            item.Refresh();
        }

        SetFocus(fromTheTop ? firstFocus : focus);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The focus down (+1) or up (-1) a line, round from the last to the first.</summary>
    public void Move(int lines)
    {
        if (items.Length > 0)
        {
            SetFocus(((focus + lines) % items.Length + items.Length) % items.Length);
        }
    }

    public void Focus(MenuItem item)
    {
        var index = Array.IndexOf(items, item);
        if (index >= 0)
        {
            SetFocus(index);
        }
    }

    /// <summary>Shows every line as it is now: a setting changed elsewhere (the mute key) shows at once.</summary>
    public void Refresh()
    {
        foreach (var item in items)
        {
            item.Refresh();
        }
    }

    private void SetFocus(int index)
    {
        focus = Math.Clamp(index, 0, Math.Max(items.Length - 1, 0));
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetFocused(i == focus);
        }
    }
}
