/*
 * When a tagged collider begins contact, raises its object's T; without one, nothing is raised.
 */
using Tundrel.Engine;

namespace VantorGames.Interact;

public class InteractEnterEvent<T> : InteractEventBase<T>
    where T : class
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.SceneObject.CompareTag(compareTag))
        {
            Handle(other);
        }
    }
}
