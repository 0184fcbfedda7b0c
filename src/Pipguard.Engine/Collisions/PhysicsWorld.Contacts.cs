namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    private const int InitialCellRow = 64;

    /// <summary>Every live contact; each knows its place here, so ending one is a swap with the last.</summary>
    private readonly List<Contact> mContacts = [];

    /// <summary>Ended contacts kept for reuse: a storm of shots makes and ends thousands in a step.</summary>
    private readonly Stack<Contact> mSpareContacts = new();
    private readonly List<Contact> mStale = [];
    private readonly List<ContactEvent> mBegins = [];
    private readonly List<ContactEvent> mEnds = [];

    /// <summary>Waiting to be told: ends from colliders that left, then each step's ends and begins.</summary>
    private readonly List<ContactEvent> mEvents = [];
    private readonly EventSorter mSorter = new();
    private int[] mCellLayers = new int[InitialCellRow];
    private int mStepStamp;
    private bool mDelivering;

    /// <summary>Pairs touching after the last detection.</summary>
    public int ContactCount => mContacts.Count;

    /// <summary>Finds what touches now, compares with the last step, then tells both sides of each change.</summary>
    public void Step()
    {
        SyncTransforms();
        mStepStamp++;
        FindTouchingPairs();
        CollectEnds();
        mSorter.Sort(mEnds, 0);
        mSorter.Sort(mBegins, 0);
        mEvents.AddRange(mEnds);
        mEvents.AddRange(mBegins);
        mEnds.Clear();
        mBegins.Clear();
        Deliver();
    }

    private void FindTouchingPairs()
    {
        foreach (var cell in mGrid.Cells)
        {
            var items = cell.Items;
            // A lane's cells hold crowds of pests that never touch each other: the layers are read into a row
            // once, so such pairs are passed over without looking at either collider.
            if (mCellLayers.Length < items.Count)
                mCellLayers = new int[Math.Max(items.Count, mCellLayers.Length * 2)];
            var layers = mCellLayers;
            for (var i = 0; i < items.Count; i++)
                layers[i] = items[i].RegisteredLayer;
            for (var i = 0; i < items.Count; i++)
            {
                var a = items[i];
                var meets = mLayerMatrix[layers[i]];
                for (var j = i + 1; j < items.Count; j++)
                {
                    if ((meets & 1u << layers[j]) == 0)
                        continue;
                    var b = items[j];
                    // Test a pair once: in the first cell the two share.
                    if (Math.Max(a.CellMinX, b.CellMinX) != cell.X || Math.Max(a.CellMinY, b.CellMinY) != cell.Y)
                        continue;
                    TestPair(a, b);
                }
            }
        }
        var large = mGrid.Large;
        for (var i = 0; i < large.Count; i++)
        {
            for (var j = i + 1; j < large.Count; j++)
                TestPair(large[i], large[j]);
            foreach (var c in mColliders)
            {
                if (c.Placement == GridPlacement.Cells)
                    TestPair(large[i], c);
            }
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        // The colliders' own fields first: most pairs of a crowded cell lie apart, and need not reach the objects.
        if (!a.Bounds.Overlaps(b.Bounds) || (mLayerMatrix[a.RegisteredLayer] & 1u << b.RegisteredLayer) == 0)
            return;
        // An object does not touch itself.
        if (a.GameObject == b.GameObject || !ShapeMath.Overlaps(a.View, b.View))
            return;
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var existing = Find(a, b);
        if (existing is not null)
        {
            existing.SeenStep = mStepStamp;
            return;
        }
        var contact = mSpareContacts.Count > 0 ? mSpareContacts.Pop() : new Contact();
        contact.A = a;
        contact.B = b;
        contact.SeenStep = mStepStamp;
        contact.IndexInA = a.Contacts.Count;
        a.Contacts.Add(contact);
        contact.IndexInB = b.Contacts.Count;
        b.Contacts.Add(contact);
        contact.IndexInWorld = mContacts.Count;
        mContacts.Add(contact);
        mBegins.Add(new ContactEvent(a, b, begin: true));
    }

    /// <summary>
    /// The contact of an ordered pair (<paramref name="a"/> older) from before this detection, looked for in the
    /// shorter list. A detection tests each pair once, appends what it makes and removes nothing, so only the
    /// contacts a collider held when the detection began need looking at: a shot born in a crowd has none, and
    /// its dozens of new contacts are made without a search.
    /// </summary>
    private Contact? Find(Collider a, Collider b)
    {
        var oldA = ContactsBeforeDetection(a);
        var oldB = ContactsBeforeDetection(b);
        if (oldA == 0 || oldB == 0)
            return null;
        if (oldA <= oldB)
        {
            var contacts = a.Contacts;
            for (var i = 0; i < oldA; i++)
            {
                if (contacts[i].B == b)
                    return contacts[i];
            }
            return null;
        }
        var others = b.Contacts;
        for (var i = 0; i < oldB; i++)
        {
            if (others[i].A == a)
                return others[i];
        }
        return null;
    }

    private int ContactsBeforeDetection(Collider c)
    {
        if (c.DetectionStamp != mStepStamp)
        {
            c.DetectionStamp = mStepStamp;
            c.ContactsBefore = c.Contacts.Count;
        }
        return c.ContactsBefore;
    }

    private void CollectEnds()
    {
        foreach (var contact in mContacts)
        {
            if (contact.SeenStep != mStepStamp)
                mStale.Add(contact);
        }
        foreach (var contact in mStale)
            EndContact(contact, mEnds);
        mStale.Clear();
    }

    /// <summary>
    /// Ends every contact of a collider leaving the world. A shot pooled at its first hit inside a crowd drops
    /// dozens of contacts at once, and most of their ends would reach no one: the shot is switched off and the
    /// pests hear nothing. An end that neither side can hear when the contact breaks is not queued, so an object
    /// switched back on from its pool later in the same delivery hears no end from its earlier life either. The
    /// ends kept are told in the same order as a step's, oldest colliders first.
    /// </summary>
    private void EndContactsOf(Collider c)
    {
        // Nothing here calls out, so the list cannot change under the loop.
        var contacts = c.Contacts;
        var selfHears = CanHear(c);
        var first = mEvents.Count;
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            var a = contact.A;
            var b = contact.B;
            // The leaving collider's own list is emptied at once below.
            if (a == c)
                Unlink(b.Contacts, contact.IndexInB, b);
            else
                Unlink(a.Contacts, contact.IndexInA, a);
            if (selfHears || CanHear(a == c ? b : a))
                mEvents.Add(new ContactEvent(a, b, begin: false));
            Recycle(contact);
        }
        contacts.Clear();
        if (!IsInOrder(mEvents, first))
            mSorter.Sort(mEvents, first);
    }

    /// <summary>True when the events from <paramref name="first"/> on are already oldest first.</summary>
    private static bool IsInOrder(List<ContactEvent> events, int first)
    {
        for (var i = first + 1; i < events.Count; i++)
        {
            if (events[i - 1].CompareTo(events[i]) > 0)
                return false;
        }
        return true;
    }

    private void EndContact(Contact contact, List<ContactEvent> into)
    {
        var a = contact.A;
        var b = contact.B;
        Unlink(a.Contacts, contact.IndexInA, a);
        Unlink(b.Contacts, contact.IndexInB, b);
        Recycle(contact);
        into.Add(new ContactEvent(a, b, begin: false));
    }

    /// <summary>Takes an unlinked contact out of the world's list and keeps it for reuse.</summary>
    private void Recycle(Contact contact)
    {
        var last = mContacts[^1];
        mContacts[contact.IndexInWorld] = last;
        last.IndexInWorld = contact.IndexInWorld;
        mContacts.RemoveAt(mContacts.Count - 1);
        contact.A = null!;
        contact.B = null!;
        mSpareContacts.Push(contact);
    }

    /// <summary>
    /// Takes a contact out of a collider's list by moving the last one into its place: every reader sorts what it
    /// gathers from the list, so its order is free.
    /// </summary>
    private static void Unlink(List<Contact> contacts, int index, Collider owner)
    {
        var last = contacts[^1];
        contacts[index] = last;
        if (last.A == owner)
            last.IndexInA = index;
        else
            last.IndexInB = index;
        contacts.RemoveAt(contacts.Count - 1);
    }

    private void Deliver()
    {
        if (mDelivering)
            return;
        mDelivering = true;
        try
        {
            // Handlers may queue more (a collider switched off ends its contacts); those are told in this pass.
            for (var i = 0; i < mEvents.Count; i++)
            {
                var e = mEvents[i];
                Tell(e.A, e.B, e.Begin);
                Tell(e.B, e.A, e.Begin);
            }
        }
        finally
        {
            mEvents.Clear();
            mDelivering = false;
        }
    }

    /// <summary>Tells the collider's own object, then the nearest ancestor that receives for its children.</summary>
    private void Tell(Collider self, Collider other, bool begin)
    {
        var go = self.GameObjectOrNull;
        if (go is null)
            return;
        // Most contacts of a storm reach a shot already pooled or a pest that hears nothing: asked here first.
        if (go.ActiveInHierarchy && go.ContactHandlerCount > 0)
            TellObject(go, other, begin);
        if (mWorld.ContactReceiverCount > 0 && ReceiverAbove(go) is { IsActiveAndEnabled: true } receiver)
            TellObject(receiver.GameObject, other, begin);
    }

    /// <summary>
    /// Whether a contact told now could reach a handler on the collider's side: its own object, or the nearest
    /// ancestor that receives for it. Handlers switched off one by one still count, as they may be on again by then.
    /// </summary>
    private bool CanHear(Collider c)
    {
        var go = c.GameObjectOrNull;
        if (go is null)
            return false;
        if (go.ActiveInHierarchy && go.ContactHandlerCount > 0)
            return true;
        return mWorld.ContactReceiverCount > 0
            && ReceiverAbove(go) is { IsActiveAndEnabled: true } receiver
            && receiver.GameObject.ContactHandlerCount > 0;
    }

    /// <summary>The receiver on the nearest ancestor that has one; what is above it hears nothing of this object.</summary>
    private static ContactReceiver? ReceiverAbove(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.ContactReceiverCount == 0)
                continue;
            if (t.GameObject.GetComponent<ContactReceiver>() is { } receiver)
                return receiver;
        }
        return null;
    }

    private void TellObject(GameObject go, Collider other, bool begin)
    {
        // An object switched off or destroyed meanwhile hears nothing more.
        if (!go.ActiveInHierarchy || go.ContactHandlerCount == 0)
            return;
        foreach (var handler in go.ContactHandlers)
        {
            if (handler is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                if (begin)
                    handler.OnContactBegin(other);
                else
                    handler.OnContactEnd(other);
            }
            catch (Exception e)
            {
                mWorld.ReportException(e, handler.ToString() ?? nameof(IContactHandler));
            }
        }
    }
}
