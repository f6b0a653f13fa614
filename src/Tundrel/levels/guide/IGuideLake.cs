using System.Numerics;

namespace VantorGames.Tundrel.Levels;

/// <summary>What the guide reads of the lake being played: where things are and what state they are in.</summary>
public interface IGuideLake
{
    Vector3 Fisherman { get; }

    int Gold { get; }

    int FishHeld { get; }

    /// <summary>The fish one sale at the main shop takes; 0 without a main shop.</summary>
    int FishBatch { get; }

    /// <summary>Fish picked up off the ice since the lake was loaded.</summary>
    int Caught { get; }

    /// <summary>Plots bought since the lake was loaded.</summary>
    int PlotsBought { get; }

    /// <summary>A sale at the main shop is on its way to the counters.</summary>
    bool Selling { get; }

    /// <summary>Some bought plot has been swept clean, or is fishing.</summary>
    bool AnyPlotSwept { get; }

    /// <summary>Some bought plot has a hole fishing, or its snow is coming back.</summary>
    bool AnyPlotBusy { get; }

    /// <summary>The bought plot to work: the one he stands on, or the nearest that is not busy.</summary>
    bool TryWorkPlot(out Vector3 centre, out float halfSize, out GuidePlotState state);

    bool TryNearestFish(out Vector3 position);

    /// <summary>The cheapest plot for sale and where to stand to pay for it.</summary>
    bool TryCheapestPlot(out Vector3 pad, out int price);

    bool TryStand(GuideStand stand, out Vector3 centre, out Vector2 halfSize);

    /// <summary>The lowest price of the stand's offers not yet at their last level; none when nothing is left to buy.</summary>
    int? CheapestOffer(GuideStand stand);

    /// <summary>He has walked into the stand since the lake was loaded.</summary>
    bool Visited(GuideStand stand);
}
