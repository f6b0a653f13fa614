namespace VantorGames.Interact;

/// <summary>
/// Something a character touches: the character's relays call it with the character as the
/// source, which is empty when the relay was left without one.
/// </summary>
public interface IInteractable<T>
    where T : class
{
    void OnInteractEnter(T? source);

    /// <summary>While the contact lasts, as often as the character's stay relay lets through.</summary>
    void OnInteractStay(T? source);

    void OnInteractExit(T? source);
}
