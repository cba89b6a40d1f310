using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Wayfarer.Host.Physics;

/// <summary>
/// Takes the contacts between two moving bodies out of the world's list of contacts for the rest of a step once its
/// ordinary solve has begun to report, so that the library's search for times of impact never comes to them, and puts
/// them back where they were when the step returns.
/// </summary>
/// <remarks>
/// That search goes through the whole list once for each time of impact that it finds, and a crowd that presses
/// against walls has many in every step. Two moving bodies that are not bullets never have a time of impact, so the
/// search would only pass over each such contact, after a read of a contact that lies far from the one before it; in
/// a large crowd that is the most of the list. Once the solve reports, nothing in the step walks the list but that
/// search and the reset of its marks before it: islands are made from each body's own contacts, which stay as they
/// are, and an island only ever takes contacts that touch, so the ones that do not can go with the first report and
/// the touching ones as they are reported. The marks that the reset would have cleared on a contact taken out are
/// read only where the contact's two bodies are both moving, and there they lead nowhere. New contacts of the step go
/// to the front of the list, and none is destroyed while the world is locked, so putting each one back before the
/// contact that followed it, the last taken out first, gives the list its order as it would have been.
/// </remarks>
internal sealed class CrowdContacts
{
    private readonly ContactManager _contacts;
    private readonly List<(Contact Contact, Contact Next)> _takenOut = [];
    private bool _looseOnesAreOut;

    public CrowdContacts(ContactManager contacts)
    {
        _contacts = contacts;
        contacts.PostSolve = (contact, _) => TakeOut(contact);
    }

    /// <summary>Called after each step of the library, also one that failed.</summary>
    public void PutBack()
    {
        for (var i = _takenOut.Count - 1; i >= 0; i--)
        {
            var (contact, next) = _takenOut[i];
            var previous = next.Prev ?? throw new InvalidOperationException(
                "A contact that followed one taken out of the list is no longer in it.");
            SetPrevious(contact, previous);
            SetNext(contact, next);
            SetNext(previous, contact);
            SetPrevious(next, contact);
        }

        _takenOut.Clear();
        _looseOnesAreOut = false;
    }

    private static bool JoinsMovingBodies(Contact contact)
    {
        var (first, second) = (contact.FixtureA.Body, contact.FixtureB.Body);
        return first.BodyType == BodyType.Dynamic && second.BodyType == BodyType.Dynamic && !first.IsBullet &&
            !second.IsBullet;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Next")]
    private static extern void SetNext(Contact contact, Contact? next);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Prev")]
    private static extern void SetPrevious(Contact contact, Contact? previous);

    private void TakeOut(Contact solved)
    {
        if (!_looseOnesAreOut)
        {
            _looseOnesAreOut = true;
            var head = _contacts.ContactList;
            for (var contact = head.Next; contact != head;)
            {
                var next = contact.Next;
                if (!contact.IsTouching && JoinsMovingBodies(contact))
                    Unlink(contact);
                contact = next;
            }
        }

        if (solved.Next is not null && JoinsMovingBodies(solved))
            Unlink(solved);
    }

    private void Unlink(Contact contact)
    {
        var (previous, next) = (contact.Prev, contact.Next);
        SetNext(previous, next);
        SetPrevious(next, previous);
        SetNext(contact, null);
        SetPrevious(contact, null);
        _takenOut.Add((contact, next));
    }
}
