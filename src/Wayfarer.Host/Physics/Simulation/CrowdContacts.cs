using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Wayfarer.Host.Physics;

/// <summary>
/// Switches off the contacts between two moving bodies for the rest of a step once its ordinary solve has begun to
/// report, so that the library's search for times of impact passes over them cheaply.
/// </summary>
/// <remarks>
/// That search goes through every contact of the world once for each time of impact that it finds, and a crowd that
/// presses against walls has many in every step. It would read each contact between two bodies of the crowd with both
/// of its fixtures and bodies only to pass it over, for two moving bodies that are not bullets never have a time of
/// impact; a switched-off contact is passed over on its own flag. Nothing else reads the flag before the step
/// returns. The library reports each island's touching contacts after solving it, and an island only ever takes
/// contacts that touch, so a contact that does not touch can be switched off with the first report. When a body meets
/// its time of impact, the library passes over its contacts with other moving bodies before it looks at their flags.
/// Every contact switched off is switched on again when the step returns, as the library would have left it: a
/// contact between two sleeping bodies is not updated in the next step, and a pile woken there must find it on.
/// </remarks>
internal sealed class CrowdContacts
{
    private readonly ContactManager _contacts;
    private readonly List<Contact> _switchedOff = [];
    private bool _looseOnesAreOff;

    public CrowdContacts(ContactManager contacts)
    {
        _contacts = contacts;
        contacts.PostSolve = (contact, _) => SwitchOff(contact);
    }

    /// <summary>Called after each step of the library.</summary>
    public void SwitchOnAgain()
    {
        foreach (var contact in _switchedOff)
            contact.Enabled = true;
        _switchedOff.Clear();
        _looseOnesAreOff = false;
    }

    private static bool JoinsMovingBodies(Contact contact)
    {
        var (first, second) = (contact.FixtureA.Body, contact.FixtureB.Body);
        return first.BodyType == BodyType.Dynamic && second.BodyType == BodyType.Dynamic && !first.IsBullet &&
            !second.IsBullet;
    }

    private void SwitchOff(Contact solved)
    {
        if (!_looseOnesAreOff)
        {
            _looseOnesAreOff = true;
            var head = _contacts.ContactList;
            for (var contact = head.Next; contact != head; contact = contact.Next)
            {
                if (!contact.IsTouching)
                    SwitchOffBetweenMovingBodies(contact);
            }
        }

        SwitchOffBetweenMovingBodies(solved);
    }

    private void SwitchOffBetweenMovingBodies(Contact contact)
    {
        if (!contact.Enabled || !JoinsMovingBodies(contact))
            return;
        contact.Enabled = false;
        _switchedOff.Add(contact);
    }
}
