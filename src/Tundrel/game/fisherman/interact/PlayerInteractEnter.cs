using VantorGames.Interact;

namespace VantorGames.Player;

/// <summary>Reports a character to what it touches through <c>OnInteractEnter</c>, before the hook list fires.</summary>
public class PlayerInteractEnter : InteractEnterEvent<IInteractable<PlayerBase>>
{
    public PlayerBase? player;

    protected override void Raise(IInteractable<PlayerBase> source)
    {
        source.OnInteractEnter(player);
        base.Raise(source);
    }
}
