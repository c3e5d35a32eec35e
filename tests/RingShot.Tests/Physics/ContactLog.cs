using RingShot.Engine.Core;
using RingShot.Engine.Physics;

namespace RingShot.Tests.Physics;

/// <summary>Records the contacts and trigger entries its object gets, as "contact NAME" and "entered NAME".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Entries { get; } = [];

    public List<Contact> Contacts { get; } = [];

    public bool ThrowOnContact { get; set; }

    protected override void OnContact(Contact contact)
    {
        Entries.Add($"contact {contact.Object.Name}");
        Contacts.Add(contact);
        if (ThrowOnContact)
        {
            throw new InvalidOperationException("contact failed");
        }
    }

    protected override void OnTriggerEntered(Collider other) => Entries.Add($"entered {other.Object.Name}");
}
