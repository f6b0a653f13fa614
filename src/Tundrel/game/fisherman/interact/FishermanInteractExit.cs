using VantorGames.Interact;

/// <summary>Reports the fisherman to what he touches through <c>OnInteractExit</c>, before the hook list fires.</summary>
public class FishermanInteractExit : InteractExitEvent<IInteractable<Fisherman>>
{
    public Fisherman? player;

    protected override void Raise(IInteractable<Fisherman> source)
    {
        source.OnInteractExit(player);
        base.Raise(source);
    }
}
