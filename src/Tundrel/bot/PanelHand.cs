using Tundrel.Engine;

namespace VantorGames.Tundrel.Bot;

/// <summary>
/// The bot's hand on a shop's panel: which cell to press, one press at a time, and whether the
/// shop took it. A press the shop refused though the gold covered it (an employee whose plot is
/// not bought yet) is not tried again until more plots are bought.
/// </summary>
public sealed class PanelHand
{
    /// <summary>Game seconds after a press for the panel to show the new level and price.</summary>
    private const float SETTLE = 0.5f;

    private readonly HashSet<ShopCell> refused = new();
    private int refusedAtPlots;
    private ShopCell? pressed;
    private int levelBefore;
    private int goldBefore;
    private float settleUntil;

    /// <summary>The press is still being answered.</summary>
    public bool Settling => Clock.Time < settleUntil;

    /// <summary>The cheapest cell with a price of at most <paramref name="gold"/> and an action, not refused; null when none.</summary>
    public ShopCell? Cheapest(IReadOnlyList<ShopCell> cells, int gold, out int price)
    {
        ShopCell? best = null;
        price = int.MaxValue;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (Asking(cell) is { } asked && asked <= gold && asked < price && cell.BuyAction != null && !refused.Contains(cell))
            {
                best = cell;
                price = asked;
            }
        }

        return best;
    }

    /// <summary>The price the cell shows, if it can still be bought.</summary>
    public static int? Asking(ShopCell cell) => cell.IsAlive() && cell.Button is not { Interactable: false } ? cell.Price : null;

    /// <summary>Forgets the refusals once more plots are bought: the shop may say yes now.</summary>
    public void Refresh(LakeView view)
    {
        if (refused.Count > 0 && view.BoughtCount != refusedAtPlots)
        {
            refused.Clear();
        }
    }

    public InputAction Press(ShopCell cell, int gold)
    {
        pressed = cell;
        levelBefore = cell.Level;
        goldBefore = gold;
        settleUntil = Clock.Time + SETTLE;
        return cell.BuyAction!;
    }

    /// <summary>After the last press has settled: the cell when the shop refused it, which is then remembered; else null.</summary>
    public ShopCell? Refused(LakeView view)
    {
        if (pressed is not { } cell || Settling)
        {
            return null;
        }

        pressed = null;
        if (cell.Level != levelBefore || view.Gold < goldBefore)
        {
            return null;
        }

        refused.Add(cell);
        refusedAtPlots = view.BoughtCount;
        return cell;
    }
}
