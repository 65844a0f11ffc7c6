/*
 * Works out which colliders one collider has begun, kept on or stopped touching since its last
 * look, and tells the listening components. In each step Update searches the grid and queues
 * events in a list that the trackers share, and Deliver runs the callbacks only when every heard
 * collider has looked. A contact is one-sided: the other collider has a tracker and contacts of
 * its own. Update borrows the flag _found on the others' trackers, so it must leave them all
 * cleared for the next tracker.
 */
namespace Lanternmarch.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A collider's touch of another, good for as long as both are in the lives they had when it began.</summary>
internal readonly record struct Contact(Collider2D Other, int OtherLife, int OwnLife, bool IsTrigger);

internal readonly record struct ContactEvent(ContactTracker Tracker, Contact Contact, ContactPhase Phase);

/// <summary>What one collider touches. Only colliders that somebody listens to look for contacts.</summary>
internal sealed class ContactTracker(Collider2D owner)
{
    /// <summary>The solver rests solids a hair apart.</summary>
    private const float SolidGap = 0.03f;

    private readonly List<Contact> _contacts = [];
    private readonly List<Component> _listeners = [];
    private (int Own, int Body, int Life) _listenersFoundAt = (-1, -1, 0);
    private (int AnyComponents, int Life) _listenersCheckedAt = (-1, 0);
    private bool _hasListeners;
    private bool _hearsCollisions;

    /// <summary>Set on the colliders that the tracker at work has found and not yet accounted for.</summary>
    private bool _found;

    public static float GapBetween(Collider2D a, Collider2D b) => a.IsTrigger || b.IsTrigger ? 0f : SolidGap;

    /// <summary>Whether any component hears of the collider's contacts, so that it must look for them.</summary>
    public bool IsHeard()
    {
        FindListeners();
        return _hasListeners;
    }

    /// <summary>Compares what the collider touches now with the last step, and queues the differences.</summary>
    public void Update(List<ContactEvent> events)
    {
        FindListeners();
        if (!_hasListeners)
            return;

        using var touched = PooledList<Collider2D>.Rent();
        // Out of play, or on a layer that meets nothing, the owner finds nothing, and so its
        // remaining contacts end below. The bounds grow by the widest gap there is; Touches
        // applies the exact one.
        if (owner.IsInPlay && Physics2D.LayersMeeting(owner.GameObject.Layer) is not 0 and var layers)
            Physics2D.Grid.Search(owner.Bounds.Grown(SolidGap), layers, touched);
        foreach (var other in touched)
            other.Contacts._found = Touches(other);

        var kept = 0;
        for (var i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            // Being found is not enough. If the other's life was 4 when the contact began and is
            // now 5, the old contact exits here, the flag stays set, and the loop below enters a
            // new contact with life 5 in the same step.
            var lasts = contact.Other.Contacts._found && IsCurrent(contact);
            events.Add(new ContactEvent(this, contact, lasts ? ContactPhase.Stay : ContactPhase.Exit));
            if (!lasts)
                continue;

            contact.Other.Contacts._found = false;
            _contacts[kept++] = contact;
        }
        _contacts.RemoveRange(kept, _contacts.Count - kept);

        foreach (var other in touched)
        {
            if (!other.Contacts._found)
                continue;

            other.Contacts._found = false;
            // The kind of contact is fixed here, so its exit goes to the same family of callbacks
            // as its enter, even if IsTrigger changes in between.
            _contacts.Add(new Contact(other, other.Life, owner.Life, owner.IsTrigger || other.IsTrigger));
            events.Add(new ContactEvent(this, _contacts[^1], ContactPhase.Enter));
        }
    }

    /// <summary>
    /// A stale enter is dropped from the contacts, or the next Update would queue an exit for an
    /// enter that nobody heard. One that goes stale between two listeners stays listed, so that its
    /// exit still follows. Exits are delivered even when stale, since a changed life is one of
    /// their causes.
    /// </summary>
    public void Deliver(Contact contact, ContactPhase phase)
    {
        // An earlier callback of this step may have released either collider.
        if (phase == ContactPhase.Enter && !IsCurrent(contact))
            _contacts.Remove(contact);
        // Callbacks may add or remove components during this loop: only FindListeners changes the
        // list, and it runs from IsHeard and Update.
        foreach (var listener in _listeners)
        {
            if (phase != ContactPhase.Exit && !IsCurrent(contact))
                return;
            if (listener.IsDestroyed || !listener.GameObject.ActiveInHierarchy)
                continue;

            // One listener's exception must not cost the others, or the step's later events, their
            // calls.
            try
            {
                Call(listener, contact, phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Call(Component listener, Contact contact, ContactPhase phase)
    {
        switch (contact.IsTrigger, phase)
        {
            case (true, ContactPhase.Enter):
                (listener as ITriggerEnter2D)?.OnTriggerEnter2D(contact.Other);
                break;
            case (true, ContactPhase.Stay):
                (listener as ITriggerStay2D)?.OnTriggerStay2D(contact.Other);
                break;
            case (true, ContactPhase.Exit):
                (listener as ITriggerExit2D)?.OnTriggerExit2D(contact.Other);
                break;
            case (false, ContactPhase.Enter):
                (listener as ICollisionEnter2D)?.OnCollisionEnter2D(contact.Other);
                break;
            case (false, ContactPhase.Stay):
                (listener as ICollisionStay2D)?.OnCollisionStay2D(contact.Other);
                break;
            case (false, ContactPhase.Exit):
                (listener as ICollisionExit2D)?.OnCollisionExit2D(contact.Other);
                break;
        }
    }

    private bool IsCurrent(Contact contact) => contact.OwnLife == owner.Life && contact.OtherLife == contact.Other.Life;

    private bool Touches(Collider2D other)
    {
        var solids = !owner.IsTrigger && !other.IsTrigger;
        if (solids && (!_hearsCollisions || (owner.IsScenery && other.IsScenery)))
            return false;
        if (ReferenceEquals(other.GameObject, owner.GameObject))
            return false;
        // Without the null check, two colliders that both lack a body would count as parts of the
        // same one and never touch.
        if (owner.Body is not null && ReferenceEquals(owner.Body, other.Body))
            return false;
        return owner.Outline.Overlaps(other.Outline, GapBetween(owner, other));
    }

    private void FindListeners()
    {
        // Most steps no component has come or gone anywhere, and the objects need not be read.
        var checkedAt = (GameObject.AnyComponentsVersion, owner.Life);
        if (checkedAt == _listenersCheckedAt)
            return;

        _listenersCheckedAt = checkedAt;
        var bodyObject = owner.Body?.GameObject;
        // A component that came or went on some unrelated object gets past the first check but not
        // this one, which spares the list a rebuild.
        var state = (owner.GameObject.ComponentsVersion, bodyObject?.ComponentsVersion ?? 0, owner.Life);
        if (state == _listenersFoundAt)
            return;

        _listenersFoundAt = state;
        _listeners.Clear();
        _hearsCollisions = false;
        AddListeners(owner.GameObject);
        // A body on the collider's own object would otherwise have its listeners added, and
        // called, twice.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, owner.GameObject))
            AddListeners(bodyObject);
        _hasListeners = _listeners.Count > 0;
    }

    private void AddListeners(GameObject holder)
    {
        foreach (var component in holder.Components)
        {
            var hearsCollisions = component is ICollisionEnter2D or ICollisionStay2D or ICollisionExit2D;
            _hearsCollisions |= hearsCollisions;
            if (hearsCollisions || component is ITriggerEnter2D or ITriggerStay2D or ITriggerExit2D)
                _listeners.Add(component);
        }
    }
}
