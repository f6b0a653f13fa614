/*
 * Fires the inherited hook list, then logs, when a collider tagged compareTag begins contact.
 */
using Tundrel.Engine;

namespace VantorGames.Interact;

public class InteractEnterEvent : InteractEventBase
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.SceneObject.CompareTag(compareTag))
        {
            Handle(other);
        }
    }
}
