/*
 * When a tagged contact ends, looks T up afresh, remembering nothing from its beginning.
 */
using Tundrel.Engine;

namespace VantorGames.Interact;

public class InteractExitEvent<T> : InteractEventBase<T>
    where T : class
{
    protected override void OnTriggerEnd(Collider other)
    {
        if (other.SceneObject.CompareTag(compareTag))
        {
            Handle(other);
        }
    }
}
