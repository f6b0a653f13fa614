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
    private string? levelBefore;
    private int goldBefore;
    private float settleUntil;

    /// <summary>The press is still being answered.</summary>
    public bool Settling => Clock.Time < settleUntil;

    /// <summary>The cheapest cell with a price of at most <paramref name="gold"/> and a key, not refused; null when none.</summary>
    public ShopCell? Cheapest(IReadOnlyList<ShopCell> cells, int gold, out int price)
    {
        ShopCell? best = null;
        price = int.MaxValue;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (CellReading.Price(cell) is { } asked && asked <= gold && asked < price && cell.BuyKey != null && !refused.Contains(cell))
            {
                best = cell;
                price = asked;
            }
        }

        return best;
    }

    /// <summary>Forgets the refusals once more plots are bought: the shop may say yes now.</summary>
    public void Refresh(LakeView view)
    {
        if (refused.Count > 0 && view.BoughtCount != refusedAtPlots)
        {
            refused.Clear();
        }
    }

    public Key Press(ShopCell cell, int gold)
    {
        pressed = cell;
        levelBefore = cell.levelText?.Text;
        goldBefore = gold;
        settleUntil = Clock.Time + SETTLE;
        return cell.BuyKey!.Value;
    }

    /// <summary>After the last press has settled: true when the shop refused it, which is then remembered.</summary>
    public bool Refused(LakeView view)
    {
        if (pressed is not { } cell || Settling)
        {
            return false;
        }

        pressed = null;
        if (cell.levelText?.Text != levelBefore || view.Gold < goldBefore)
        {
            return false;
        }

        refused.Add(cell);
        refusedAtPlots = view.BoughtCount;
        return true;
    }
}
