using Tundrel.Engine;

namespace Tundrel.Bench;

/// <summary>
/// The half-minute autosave's part of an allocation figure. The game benchmarks measure windows of
/// play long enough to hold autosaves, as play does; this tells what one costs, so that a figure per
/// tick shows what saving adds to it, and what is left once saving builds nothing when nothing changed.
/// </summary>
public static class Autosave
{
    private const int Saves = 5;

    /// <summary>Game seconds from one autosave to the next.</summary>
    public static float Interval => DataAssetJSONSerializer.AUTOSAVE_INTERVAL;

    /// <summary>
    /// The autosaves in a window of <paramref name="gameSeconds"/> and their bytes per one of its
    /// <paramref name="units"/> <paramref name="unit"/>s, taking each as a save with nothing new to
    /// write (a run's first save writes its files and costs more); about, as a window may hold one
    /// more or one less than its length says. Call it after the window: it saves itself.
    /// </summary>
    public static string Share(double gameSeconds, long units, string unit)
    {
        var serializer = Scenes.FindFirst<DataAssetJSONSerializer>() ?? throw new InvalidOperationException("The game has no serializer.");
        var saves = Math.Floor(gameSeconds / Interval);
        var each = Measure.BytesAllocated(serializer.Save, Saves) / (double)Saves;
        return $"of which the autosave: about {saves:0} in the window, {each:N0} bytes each with nothing new, about {saves * each / units:0.###} bytes per {unit}";
    }
}
