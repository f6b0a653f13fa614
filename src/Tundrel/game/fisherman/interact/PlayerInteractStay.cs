using VantorGames.Interact;

namespace VantorGames.Player;

/// <summary>Reports a character to what it touches through <c>OnInteractStay</c>, before the hook list fires.</summary>
public class PlayerInteractStay : InteractStayEvent<IInteractable<PlayerBase>>
{
    public PlayerBase? player;

    protected override void Raise(IInteractable<PlayerBase> source)
    {
        source.OnInteractStay(player);
        base.Raise(source);
    }
}
