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
