using Tundrel.Engine;

namespace VantorGames.Interact;

/// <summary>
/// Reports a lasting contact at most once per <see cref="tickPerTime"/> seconds of physics time.
/// The counter belongs to the relay, not to a contact: every tagged collider that stays advances it.
/// </summary>
public class InteractStayEvent : InteractEventBase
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
