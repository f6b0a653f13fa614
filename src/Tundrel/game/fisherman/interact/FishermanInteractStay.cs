using VantorGames.Interact;

/// <summary>Reports the fisherman to what he touches through <c>OnInteractStay</c>, before the hook list fires.</summary>
public class FishermanInteractStay : InteractStayEvent<IInteractable<Fisherman>>
{
    public Fisherman? player;

    protected override void Raise(IInteractable<Fisherman> source)
    {
        source.OnInteractStay(player);
        base.Raise(source);
    }
}
