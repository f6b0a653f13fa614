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
        // The tag first: an untagged contact does not advance the counter.
        if (other.SceneObject.CompareTag(compareTag) && StayTicks.Due(ref tickTime, tickPerTime))
        {
            Handle(other);
        }
    }
}
