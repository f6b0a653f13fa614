using Tundrel.Engine;

namespace VantorGames.Interact;

/// <summary>
/// Passes contacts with objects of the chosen tag to a component of type <typeparamref name="T"/>
/// on the touched object (the first one implementing it, for an interface); no log line.
/// </summary>
public abstract class InteractEventBase<T> : Component
    where T : class
{
    public string compareTag = "";
    public Hook<T> OnInteract = new();

    protected virtual void Handle(Component other)
    {
        var target = other.SceneObject.GetComponent<T>();
        if (target != null)
        {
            Raise(target);
        }
    }

    protected virtual void Raise(T source) => OnInteract.Invoke(source);

    /// <summary>For collision reports; the contact itself is not needed.</summary>
    protected virtual void Raise(T source, Contact contact) => Raise(source);
}
