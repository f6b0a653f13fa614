/*
 * Fires the inherited hook list, then logs, when a collider tagged compareTag ends contact.
 */
using Tundrel.Engine;

namespace VantorGames.Interact;

public class InteractExitEvent : InteractEventBase
{
    protected override void OnTriggerEnd(Collider other)
    {
        if (other.SceneObject.CompareTag(compareTag))
        {
            Handle(other);
        }
    }
}
