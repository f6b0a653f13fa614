using VantorGames.Interact;

/// <summary>Reports the fisherman to what he touches through <c>OnInteractEnter</c>, before the hook list fires.</summary>
public class FishermanInteractEnter : InteractEnterEvent<IInteractable<Fisherman>>
{
    public Fisherman? player;

    protected override void Raise(IInteractable<Fisherman> source)
    {
        source.OnInteractEnter(player);
        base.Raise(source);
    }
}
