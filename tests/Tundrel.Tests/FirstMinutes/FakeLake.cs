/*
 * Stands in for a real lake so that the guide's choices can be tested without booting the game. A
 * test sets the properties, and the IGuideLake methods answer from them and from the fixed places,
 * which all differ so that a returned point tells which place was chosen. The defaults describe a
 * lake with nothing done, no gold and everything still for sale.
 */
using System.Numerics;
using VantorGames.Tundrel.Levels;

namespace Tundrel.Tests.FirstMinutes;

/// <summary>A lake told outright what the guide would read: a plot at the middle, a main shop and a tool stall, optionally a plot for sale and a Hire stand.</summary>
public sealed class FakeLake : IGuideLake
{
    public static readonly Vector3 PlotAt = Vector3.Zero;
    public static readonly Vector3 ShopAt = new(0f, 0f, 18f);
    public static readonly Vector3 ToolsAt = new(-8f, 0f, 17f);
    public static readonly Vector3 HireAt = new(-18f, 0f, -8f);
    public static readonly Vector3 PadAt = new(6f, 0f, 1f);
    public static readonly Vector3 FishAt = new(2f, 0f, -1f);

    public Vector3 Fisherman { get; set; } = new(10f, 0f, 10f);
    public int Gold { get; set; }
    public int FishHeld { get; set; }
    public int FishBatch { get; set; } = 5;
    public int Caught { get; set; }
    public int PlotsBought { get; set; }
    public bool Selling { get; set; }
    public bool AnyPlotSwept { get; set; }
    public bool AnyPlotBusy { get; set; }
    public GuidePlotState Plot { get; set; }
    public bool FishOnIce { get; set; }
    /// <summary>
    /// Null means no plot is left for sale: TryCheapestPlot then returns false and gives a price of
    /// 0.
    /// </summary>
    public int? PlotPrice { get; set; } = 21;
    public int? ToolPrice { get; set; } = 30;
    public int? HirePrice { get; set; } = 120;
    public bool HasHireStand { get; set; } = true;
    public bool VisitedTools { get; set; }
    public bool VisitedHire { get; set; }

    public bool TryWorkPlot(out Vector3 centre, out float halfSize, out GuidePlotState state)
    {
        (centre, halfSize, state) = (PlotAt, 3f, Plot);
        return true;
    }

    /// <summary>
    /// The position is filled in even when no fish lies on the ice, so the caller has to go by the
    /// result.
    /// </summary>
    public bool TryNearestFish(out Vector3 position)
    {
        position = FishAt;
        return FishOnIce;
    }

    public bool TryCheapestPlot(out Vector3 pad, out int price)
    {
        (pad, price) = (PadAt, PlotPrice ?? 0);
        return PlotPrice != null;
    }

    /// <summary>
    /// Fails for a Hire stand the lake lacks, and even then hands out its place and size.
    /// </summary>
    public bool TryStand(GuideStand stand, out Vector3 centre, out Vector2 halfSize)
    {
        centre = stand switch { GuideStand.MainShop => ShopAt, GuideStand.ToolShop => ToolsAt, _ => HireAt };
        halfSize = new Vector2(1.3f);
        return stand != GuideStand.HireStand || HasHireStand;
    }

    /// <summary>
    /// The main shop falls to null, as it has no offer with a price here.
    /// </summary>
    public int? CheapestOffer(GuideStand stand) => stand switch
    {
        GuideStand.ToolShop => ToolPrice,
        GuideStand.HireStand => HirePrice,
        _ => null,
    };

    public bool Visited(GuideStand stand) => stand == GuideStand.ToolShop ? VisitedTools : stand == GuideStand.HireStand && VisitedHire;
}
