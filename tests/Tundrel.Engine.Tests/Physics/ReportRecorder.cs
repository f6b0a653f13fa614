/*
 * Turns trigger and contact callbacks into text lines that tests can compare, and lets a test hook
 * its own code into begin and stay reports.
 */
using Tundrel.Engine;

namespace Tundrel.Engine.Tests.Physics;

/// <summary>Writes every physics report it receives into a shared list, as "label report other".</summary>
internal sealed class ReportRecorder : Component
{
    public string Label = "";
    /// <summary>
    /// Private to this recorder until the fixture replaces it with its shared list.
    /// </summary>
    public List<string> Sink = new();
    public List<Contact> Contacts = new();
    public Action<ReportRecorder, Collider>? OnBegin;
    public Action<ReportRecorder, Collider>? OnStay;

    /// <summary>
    /// The line is written before the hook runs, so it is kept even when the hook throws.
    /// </summary>
    protected internal override void OnTriggerBegin(Collider other)
    {
        Sink.Add($"{Label} begin {other.Name}");
        OnBegin?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        Sink.Add($"{Label} stay {other.Name}");
        OnStay?.Invoke(this, other);
    }

    protected internal override void OnTriggerEnd(Collider other) => Sink.Add($"{Label} end {other.Name}");

    protected internal override void OnContactStay(Contact contact)
    {
        Sink.Add($"{Label} contact {contact.Other.Name}");
        Contacts.Add(contact);
    }
}
