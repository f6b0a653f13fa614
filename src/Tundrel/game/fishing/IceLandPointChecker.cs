using Tundrel.Engine;
using VantorGames.Interact;

/// <summary>
/// A check point of a plot: remembers whether it has been swept. It stays findable while its plot
/// is for sale, since a hired hand works his plot bought or not; the fisherman sweeps only plots he has bought.
/// </summary>
public class IceLandPointChecker : Component, IInteractable<Fisherman>
{
    /// <summary>Employees look the check points up by this start of their object's name.</summary>
    public const string NAME_PREFIX = "Predicate Checker";

    /// <summary>The plot it belongs to; set with the scene.</summary>
    public IceLand? plot;

    private bool isInteracted;

    public bool IsInteracted => isInteracted;

    public void Renew() => isInteracted = false;

    /// <summary>Marks it swept, unless the fisherman reaches over into a plot he has not bought; a hand (no source) always sweeps.</summary>
    public void OnInteractEnter(Fisherman? source)
    {
        if (source != null && plot is { brain.isUnlocked: false })
        {
            return;
        }

        isInteracted = true;
    }

    public void OnInteractStay(Fisherman? source)
    {
    }

    public void OnInteractExit(Fisherman? source)
    {
    }
}
