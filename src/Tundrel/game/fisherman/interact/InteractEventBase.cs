using Tundrel.Engine;

namespace VantorGames.Interact;

/// <summary>Fires a hook list and logs the contact when an object with the chosen tag is touched.</summary>
public abstract class InteractEventBase : Component
{
    public string compareTag = "";
    public Hook OnInteract = new();

    protected virtual void Handle(Component other)
    {
        Raise();
        Log.Info($"{SceneObject.Name} {GetType().Name} to {other.SceneObject.Name}", SceneObject);
    }

    protected virtual void Raise() => OnInteract.Invoke();
}
