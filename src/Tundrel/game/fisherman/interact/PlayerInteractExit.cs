using VantorGames.Interact;

namespace VantorGames.Player;

/// <summary>Reports a character to what it touches through <c>OnInteractExit</c>, before the hook list fires.</summary>
public class PlayerInteractExit : InteractExitEvent<IInteractable<PlayerBase>>
{
    public PlayerBase? player;

    protected override void Raise(IInteractable<PlayerBase> source)
    {
        source.OnInteractExit(player);
        base.Raise(source);
    }
}
