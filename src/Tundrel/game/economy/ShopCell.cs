using System.Numerics;
using Tundrel.Engine;
using VantorGames.UITemplate;
using VantorLibrary.VCurrency;

/// <summary>
/// One offer on a shop's panel: title, description, level and price, and a buy button. The button
/// is clicked with the pointer or with the cell's action (its number key), which works while the
/// cell is shown and no overlay (the pause menu) covers it. At the last level the cell shows "MAX" in place of the price and its button is
/// off; while the player's gold falls short of the price, the button turns grey (a click still
/// takes the tool out).
/// </summary>
public class ShopCell : Component
{
    public const string MAXED = "MAX";

    private const float DISABLED_OPACITY = 0.4f;
    private const int NO_PRICE = -1;

    private static readonly Vector4 ShortColour = new(0.46f, 0.52f, 0.62f, 1f);

    // Set up with the scene.
    internal UIText? descText;
    internal UIText? titleText;
    internal UIText? levelText;
    internal UIText? priceText;

    /// <summary>The coin beside the price, which "MAX" goes without.</summary>
    internal SceneObject? priceIcon;

    /// <summary>Buys like a click of the button; none for a pointer-only cell.</summary>
    internal InputAction? action;

    private UIButton? button;
    private UIImage? face;
    private Action? onUpgrade;
    private int price = NO_PRICE;
    private Vector4? faceColour;

    /// <summary>The button clicked for this cell, once the cell has been set up.</summary>
    public UIButton? Button => button.IsAlive() ? button : null;

    public InputAction? BuyAction => action;

    /// <summary>The title shown, or the cell's name before it has one.</summary>
    public string Title => titleText?.Text is { Length: > 0 } title ? title : Name;

    /// <summary>The level shown.</summary>
    public int Level { get; private set; }

    /// <summary>The price shown, in gold; none at the last level or before the shop has priced it.</summary>
    public int? Price => price == NO_PRICE ? null : price;

    /// <summary>
    /// Shows the texts and makes the button run <paramref name="onUpgrade"/>. A cell set up again
    /// swaps the action rather than adding one, so a click buys once however often its shop was set up.
    /// </summary>
    public void Initializing(string title, string desc, Action? onUpgrade)
    {
        SetText(titleText, title);
        SetText(descText, desc);
        this.onUpgrade = onUpgrade;
        if (!button.IsAlive())
        {
            button = GetComponentInChildren<UIButton>(includeInactive: true); // the panel is hidden when it is set up
            button?.OnClick.Add(Click);
            face = button?.GetComponent<UIImage>();
            faceColour = face?.Color;
        }
    }

    public void UpdateCell(int level, int price)
    {
        Level = level;
        SetText(levelText, "LVL." + level);
        SetText(priceText, CurrencyManager.GetCurrencyText(price));
        priceIcon?.SetActive(true);
        this.price = price;
        SetPurchasable(true);
    }

    /// <summary>The last level: nothing more to buy.</summary>
    public void UpdateCellMaxed(int level)
    {
        Level = level;
        SetText(levelText, "LVL." + level);
        SetText(priceText, MAXED);
        priceIcon?.SetActive(false);
        price = NO_PRICE;
        SetPurchasable(false);
    }

    /// <summary>The level and price of <paramref name="upgradable"/>, or "MAX" at its last level.</summary>
    public void UpdateCell(Upgradable upgradable)
    {
        if (upgradable.IsMaxed)
        {
            UpdateCellMaxed(upgradable.Level);
        }
        else
        {
            UpdateCell(upgradable.Level, upgradable.Cost);
        }
    }

    /// <summary>What the button does: runs the action, unless the button is off.</summary>
    public void Click()
    {
        if (Button is { Interactable: false })
        {
            return;
        }

        onUpgrade?.Invoke();
    }

    protected override void OnFrame()
    {
        if (action != null && Input.GetActionDown(action) && !Overlays.Cover(this))
        {
            Press();
        }

        TintButton();
    }

    /// <summary>The key presses the button, so whatever listens to the button hears the key too.</summary>
    private void Press()
    {
        if (Button is not { } b)
        {
            Click();
        }
        else if (b.Interactable)
        {
            b.OnClick.Invoke();
        }
    }

    private void TintButton()
    {
        if (!face.IsAlive() || faceColour is not { } colour)
        {
            return;
        }

        var shortOfGold = price != NO_PRICE && CurrencyManager.Instance is { } manager && !manager.IsThereMore(price, CurrencyType.GOLD);
        face!.Color = shortOfGold ? ShortColour : colour;
    }

    private void SetPurchasable(bool state)
    {
        if (Button is not { } b)
        {
            return;
        }

        b.Interactable = state;
        if (face.IsAlive())
        {
            face!.Opacity = state ? 1f : DISABLED_OPACITY;
        }
    }

    private static void SetText(UIText? label, string text)
    {
        if (label.IsAlive())
        {
            label!.Text = text;
        }
    }
}
