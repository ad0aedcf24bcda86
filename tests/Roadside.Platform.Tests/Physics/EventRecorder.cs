/*
 * Logs hooks in the order they arrive, so that tests can compare Events with an expected sequence.
 */
namespace Roadside.Platform.Tests.Physics;

/// Writes down every volume and contact event its object hears, as "enter:Other" and so on.
public sealed class EventRecorder : Component
{
    public readonly List<string> Events = [];

    public List<Contact> Contacts { get; } = [];

    public int Count(string e) => Events.Count(x => x == e);

    protected override void onVolumeEnter(Collider other) => Events.Add("enter:" + other.Name);
    protected override void onVolumeStay(Collider other) => Events.Add("stay:" + other.Name);
    protected override void onVolumeExit(Collider other) => Events.Add("exit:" + other.Name);

    protected override void onContact(Contact contact)
    {
        Events.Add("contact:" + contact.Other.Name);
        // Added on contact and not removed at its end, so Contacts[i] belongs to the i-th
        // "contact:" entry even after that contact is over.
        Contacts.Add(contact);
    }

    protected override void onContactEnd(Contact contact) => Events.Add("contactEnd:" + contact.Other.Name);
}
