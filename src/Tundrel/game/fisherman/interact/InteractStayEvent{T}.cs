using Tundrel.Engine;

namespace VantorGames.Interact;

/// <summary>
/// Passes a lasting contact on at most once per <see cref="tickPerTime"/> seconds of physics time.
/// The counter belongs to the relay, not to a contact, and survives the end of a contact.
/// </summary>
public class InteractStayEvent<T> : InteractEventBase<T>
    where T : class
{
    public float tickPerTime;
    private float tickTime;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(compareTag))
        {
            return;
        }

        if (tickTime < tickPerTime)
        {
            tickTime += Clock.FixedDeltaTime;
            return;
        }

        tickTime = 0f;
        Handle(other);
    }
}
