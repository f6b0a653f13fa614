using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The guide's rules: which steps the player has done, and what to point to next. The first step
/// not done is shown; until the player can afford what a later step is about, it points to what
/// earns the gold: fish to sell, fish to pick up, or the plot to sweep or drill.
/// </summary>
public static class GuidePlan
{
    public const int AllSteps = (1 << 7) - 1;

    public const string SweepCaption = "Walk over your plot to sweep it";
    public const string DrillCaption = "Stand still and hold E to drill";
    public const string WaitCaption = "The fish are on their way up";
    public const string CollectCaption = "Walk over the fish to pick them up";
    public const string SellCaption = "Sell your fish at the hut";
    public const string BuyPlotCaption = "Stop on a plot's gold pad to buy it";
    public const string ToolsCaption = "Upgrade at the tool stall";
    public const string HireCaption = "Hire a hand at the Hire stand";

    private const float PadHalfSize = 0.9f;
    private const float FishHalfSize = 0.6f;

    /// <summary>Fish this near are picked up before a walk to the hut.</summary>
    private const float NearFish = 6f;

    public static int Bit(GuideStep step) => 1 << (int)step;

    /// <summary>The steps done, with those the lake shows done now added to <paramref name="done"/>.</summary>
    public static int Done(int done, IGuideLake lake)
    {
        done |= lake.AnyPlotSwept ? Bit(GuideStep.Sweep) : 0;
        done |= lake.AnyPlotBusy ? Bit(GuideStep.Drill) : 0;
        done |= lake.Caught > 0 ? Bit(GuideStep.Collect) : 0;
        done |= lake.Selling ? Bit(GuideStep.Sell) : 0;
        done |= lake.PlotsBought > 0 || !lake.TryCheapestPlot(out _, out _) ? Bit(GuideStep.BuyPlot) : 0;
        done |= StandDone(lake, GuideStand.ToolShop) ? Bit(GuideStep.Tools) : 0;
        done |= StandDone(lake, GuideStand.HireStand) ? Bit(GuideStep.Hire) : 0;
        return done;
    }

    /// <summary>What to point to for the first step not done, or none.</summary>
    public static GuideTarget? Next(int done, IGuideLake lake)
    {
        for (var step = GuideStep.Sweep; step <= GuideStep.Hire; step++)
        {
            if ((done & Bit(step)) == 0)
            {
                return For(step, lake);
            }
        }

        return null;
    }

    private static GuideTarget? For(GuideStep step, IGuideLake lake)
    {
        switch (step)
        {
            case GuideStep.BuyPlot when lake.TryCheapestPlot(out var pad, out var price) && lake.Gold >= price:
                return new GuideTarget(step, pad, new Vector2(PadHalfSize), BuyPlotCaption);
            case GuideStep.Tools when Affords(lake, GuideStand.ToolShop, out var centre, out var half):
                return new GuideTarget(step, centre, half, ToolsCaption);
            case GuideStep.Hire when Affords(lake, GuideStand.HireStand, out var centre, out var half):
                return new GuideTarget(step, centre, half, HireCaption);
            default:
                return Earn(step, lake);
        }
    }

    /// <summary>The next thing on the way to more gold: pick up, sell, sweep or drill, or wait for the fish.</summary>
    private static GuideTarget? Earn(GuideStep step, IGuideLake lake)
    {
        var fishOnIce = lake.TryNearestFish(out var fish);
        var sells = lake.TryStand(GuideStand.MainShop, out var shop, out var shopHalf) && lake.FishBatch > 0 && lake.FishHeld >= lake.FishBatch;
        if (fishOnIce && (!sells || Vector2.Distance(new Vector2(fish.X, fish.Z), new Vector2(lake.Fisherman.X, lake.Fisherman.Z)) <= NearFish))
        {
            return new GuideTarget(step, fish, new Vector2(FishHalfSize), CollectCaption);
        }

        if (sells)
        {
            return new GuideTarget(step, shop, shopHalf, SellCaption);
        }

        if (!lake.TryWorkPlot(out var plot, out var half, out var state))
        {
            return null;
        }

        var caption = state switch
        {
            GuidePlotState.Snowy => SweepCaption,
            GuidePlotState.Swept => DrillCaption,
            _ => WaitCaption,
        };
        return new GuideTarget(step, plot, new Vector2(half), caption);
    }

    private static bool Affords(IGuideLake lake, GuideStand stand, out Vector3 centre, out Vector2 half) =>
        lake.TryStand(stand, out centre, out half) && lake.CheapestOffer(stand) is { } price && lake.Gold >= price;

    /// <summary>Visited, or nothing to go there for: no such stand on this lake, or nothing left to buy at it.</summary>
    private static bool StandDone(IGuideLake lake, GuideStand stand) =>
        lake.Visited(stand) || !lake.TryStand(stand, out _, out _) || lake.CheapestOffer(stand) == null;
}
