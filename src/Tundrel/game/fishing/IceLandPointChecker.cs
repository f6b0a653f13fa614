using Tundrel.Engine;
using VantorGames.Interact;

/// <summary>A check point of a plot: remembers whether the fisherman has swept past it.</summary>
public class IceLandPointChecker : Component, IInteractable<Fisherman>
{
    /// <summary>Employees look the check points up by this start of their object's name.</summary>
    public const string NAME_PREFIX = "Predicate Checker";

    private bool isInteracted;

    public bool IsInteracted => isInteracted;

    public void Renew() => isInteracted = false;

    public void OnInteractEnter(Fisherman? source) => isInteracted = true;

    public void OnInteractStay(Fisherman? source)
    {
    }

    public void OnInteractExit(Fisherman? source)
    {
    }
}
