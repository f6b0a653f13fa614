/*
 * Calls the trigger and contact handlers on a collider's object in component list order, logging
 * what a handler throws instead of passing it on.
 */
namespace Tundrel.Engine;

internal enum TriggerReport
{
    Begin,
    Stay,
    End,
}

/// <summary>Hands physics reports to the live components of a collider's object.</summary>
internal static class Reports
{
    /// <summary>
    /// Tells one side only: TriggerPairs.Dispatch calls this twice per report with the colliders
    /// swapped, so both objects hear of it.
    /// </summary>
    public static void Trigger(Collider receiver, Collider other, TriggerReport kind)
    {
        var obj = receiver.SceneObject;
        var components = obj.Components;

        // Components added by a handler wait for the next report.
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            // Read just before each call, so a component that an earlier handler left not live is
            // skipped.
            if (!c.Live)
            {
                continue;
            }

            // Inside the loop, so a throwing handler neither costs later components their report
            // nor keeps Dispatch from reaching its final Compact.
            try
            {
                switch (kind)
                {
                    case TriggerReport.Begin:
                        c.OnTriggerBegin(other);
                        break;
                    case TriggerReport.Stay:
                        c.OnTriggerStay(other);
                        break;
                    default:
                        c.OnTriggerEnd(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, obj);
            }
        }
    }

    /// <summary>
    /// Only the object that holds contact.Collider is told.
    /// </summary>
    public static void ContactStay(in Contact contact)
    {
        var obj = contact.Collider.SceneObject;
        var components = obj.Components;
        var n = components.Count;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (!c.Live)
            {
                continue;
            }

            try
            {
                c.OnContactStay(contact);
            }
            catch (Exception e)
            {
                Log.Exception(e, obj);
            }
        }
    }
}
