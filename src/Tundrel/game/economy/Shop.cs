using Tundrel.Engine;
using VantorGames.Interact;

/// <summary>
/// A stand the fisherman walks into: the main shop, the tool shop and the employee shop. The shops
/// with a panel invoke <see cref="OnOpen"/> when he enters and <see cref="OnClose"/> when he leaves.
/// </summary>
public abstract class Shop : Component, IInteractable<Fisherman>
{
    public readonly Hook OnOpen = new();
    public readonly Hook OnClose = new();

    public abstract void OnInteractEnter(Fisherman? source);

    public abstract void OnInteractExit(Fisherman? source);

    public abstract void OnInteractStay(Fisherman? source);
}
