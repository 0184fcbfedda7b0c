using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    private const int InitialCellRow = 64;
    private const int InitialPairTable = 256;
    private const int InitialContacts = 64;

    /// <summary>Rounds of a group of begins told one at a time before the rest of the group is sorted.</summary>
    private const int RoundsBeforeSorting = 8;

    /// <summary>
    /// Every contact, the first <see cref="mContactTotal"/> places, by value: a storm of shots makes and ends
    /// thousands in a step, and each costs a few writes here and an index in each side's list. Both sides list a
    /// contact by its place, so ending one is a move of the last into its place.
    /// </summary>
    private Contact[] mContacts = new Contact[InitialContacts];
    private int mContactTotal;

    /// <summary>Contacts in the table marked <see cref="Contact.Broken"/>, waiting for the next detection.</summary>
    private int mBrokenContacts;

    /// <summary>
    /// The places of contacts made by the detection under way or just told, not yet listed by their older collider.
    /// A storm's shot is born inside the heap, makes dozens of contacts and is pooled at its first hit: the pests'
    /// lists then never hear of them, where listing and letting go cost a cache miss on each pest twice. Whatever is
    /// left is listed once the delivery is over, or sooner when a collider among them needs its list whole. An entry
    /// of -1 is a contact ended meanwhile.
    /// </summary>
    private int[] mUnlisted = new int[InitialContacts];
    private int mUnlistedCount;

    /// <summary>Marks the older colliders of the contacts in <see cref="mUnlisted"/>; moves on when they are listed.</summary>
    private int mUnlistedRound = 1;
    private List<ContactEvent> mBegins = [];
    private readonly List<ContactEvent> mEnds = [];

    /// <summary>Waiting to be told: ends from colliders that left, then each step's ends.</summary>
    private readonly List<ContactEvent> mEvents = [];

    /// <summary>
    /// The last step's begins while they are told, through their places in telling order, or grouped by older
    /// collider when there are many: thousands of them in a storm, each told straight from where detection wrote
    /// it. The lists swap with <see cref="mBegins"/> so that a step inside a handler finds its own.
    /// </summary>
    private List<ContactEvent> mTelling = [];
    private int[] mTellingOrder = [];
    private int mTellingCount;

    /// <summary>
    /// How many groups by older collider the begins being told fall into, -1 when they are in order whole; each
    /// group's keys beside its places and where each group ends.
    /// </summary>
    private int mTellingGroups = -1;
    private ulong[] mTellingKeys = [];
    private int[] mTellingGroupEnds = [];
    private PairEntry[] mPairTable = new PairEntry[InitialPairTable];
    private readonly CellRow mCellRow = new();
    private readonly EventSorter mSorter = new();
    private int mStepStamp;

    /// <summary>Contacts when this detection began, and how many of them it has found touching again.</summary>
    private int mContactsBeforeDetection;
    private int mSeenAgain;
    private bool mDelivering;

    /// <summary>Pairs touching after the last detection.</summary>
    public int ContactCount => mContactTotal - mBrokenContacts;

    /// <summary>Finds what touches now, compares with the last step, then tells both sides of each change.</summary>
    public void Step()
    {
        SyncTransforms();
        // A step run from inside a handler finds the pairs of the one being told among those from before it.
        ListUnlisted();
        mStepStamp++;
        IndexContacts();
        FindTouchingPairs();
        CollectEnds();
        mSorter.Sort(mEnds, 0);
        mEvents.AddRange(mEnds);
        mEnds.Clear();
        if (mDelivering)
        {
            // A step run from inside a handler: the delivery under way tells these after what it already holds.
            mSorter.Sort(mBegins, 0);
            mEvents.AddRange(mBegins);
            mBegins.Clear();
            return;
        }
        (mBegins, mTelling) = (mTelling, mBegins);
        var telling = CollectionsMarshal.AsSpan(mTelling);
        mTellingGroups = mSorter.GroupByFirst(telling, ref mTellingOrder, ref mTellingKeys, ref mTellingGroupEnds);
        mTellingCount = mTellingGroups >= 0 ? telling.Length : mSorter.Order(telling, ref mTellingOrder).Length;
        Deliver();
    }

    private void FindTouchingPairs()
    {
        foreach (var cell in mGrid.Cells)
        {
            if (cell.Items.Count > 1)
                FindInCell(cell);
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

    /// <summary>
    /// Tests the pairs of one cell whose layers meet. A lane's cells hold crowds of pests that never touch each
    /// other and a few shots among them: the cell is read once into runs by layer, so only runs that meet are
    /// paired and the crowd's own pairs are never visited. Which order the pairs are tested in changes nothing:
    /// the begins are sorted before they are told.
    /// </summary>
    private void FindInCell(GridCell cell)
    {
        var items = cell.Items;
        var count = items.Count;
        var row = mCellRow;
        row.Reserve(Math.Max(count, InitialCellRow));
        Span<int> runEnd = stackalloc int[LayerCount];
        runEnd.Clear();
        var present = 0u;
        for (var i = 0; i < count; i++)
        {
            var layer = items[i].RegisteredLayer;
            present |= 1u << layer;
            runEnd[layer]++;
        }
        // Only layers that meet one here take part: a stretch of crowd with no shot in it is not read at all.
        var pairing = 0u;
        for (var layers = present; layers != 0; layers &= layers - 1)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            if ((mLayerMatrix[layer] & present) != 0)
                pairing |= 1u << layer;
        }
        if (pairing == 0)
            return;
        // Counts become where each layer's run ends, then items are dropped in from the back of their run.
        var filled = 0;
        for (var layers = pairing; layers != 0; layers &= layers - 1)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            filled += runEnd[layer];
            runEnd[layer] = filled;
        }
        Span<int> runStart = stackalloc int[LayerCount];
        runEnd.CopyTo(runStart);
        for (var i = count - 1; i >= 0; i--)
        {
            var c = items[i];
            if ((pairing >> c.RegisteredLayer & 1) == 0)
                continue;
            var at = --runStart[c.RegisteredLayer];
            row.Set(at, c);
        }
        for (var layersA = pairing; layersA != 0; layersA &= layersA - 1)
        {
            var layerA = BitOperations.TrailingZeroCount(layersA);
            // Each pair of runs once: this layer with itself and with the layers after it that it meets.
            var meets = mLayerMatrix[layerA] & pairing & ~((1u << layerA) - 1);
            for (var layersB = meets; layersB != 0; layersB &= layersB - 1)
            {
                var layerB = BitOperations.TrailingZeroCount(layersB);
                if (layerA == layerB)
                    PairWithin(row, runStart[layerA], runEnd[layerA], cell);
                else if (runEnd[layerB] - runStart[layerB] < runEnd[layerA] - runStart[layerA])
                    PairAcross(row, runStart[layerB], runEnd[layerB], runStart[layerA], runEnd[layerA], cell, false);
                else
                    PairAcross(row, runStart[layerA], runEnd[layerA], runStart[layerB], runEnd[layerB], cell, true);
            }
        }

        row.Clear(filled);
    }

    /// <summary>Tests the pairs within one run of the row.</summary>
    private void PairWithin(CellRow row, int start, int end, GridCell cell)
    {
        for (var i = start; i < end; i++)
        {
            // About half the pairs of a crowded cell fail, too unevenly to guess: the bounds are compared four at a
            // time and the survivors written down first, then tested.
            var kept = row.KeepPairs(i, i + 1, end, cell.X, cell.Y);
            if (kept == 0)
                continue;
            // Nearly every survivor touches: what the tests read of this side is read once for all of them.
            var first = row.Colliders[i];
            var firstObject = first.GameObjectOrNull;
            var colliders = row.Colliders;
            var survivors = row.Kept;
            for (var k = 0; k < kept; k++)
                TestShapes(first, firstObject, colliders[survivors[k]]);
        }
    }

    /// <summary>
    /// Tests the pairs across two runs, each of the shorter run against the whole of the longer: a cell of the heap
    /// holds dozens of pests and a handful of shots, and one long sweep per shot compares four bounds at a time
    /// where a sweep per pest would mostly pay for setting up. The exact test still takes the collider of the lower
    /// layer first: for two cores of several points it is not shown to give the same last bit both ways round.
    /// </summary>
    private void PairAcross(
        CellRow row,
        int outerStart,
        int outerEnd,
        int innerStart,
        int innerEnd,
        GridCell cell,
        bool outerFirst
    )
    {
        var colliders = row.Colliders;
        var survivors = row.Kept;
        for (var i = outerStart; i < outerEnd; i++)
        {
            var kept = row.KeepPairs(i, innerStart, innerEnd, cell.X, cell.Y);
            if (kept == 0)
                continue;
            var outer = colliders[i];
            if (outerFirst)
            {
                var outerObject = outer.GameObjectOrNull;
                for (var k = 0; k < kept; k++)
                    TestShapes(outer, outerObject, colliders[survivors[k]]);
            }
            else
            {
                for (var k = 0; k < kept; k++)
                {
                    var inner = colliders[survivors[k]];
                    TestShapes(inner, inner.GameObjectOrNull, outer);
                }
            }
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        if (a.Bounds.Overlaps(b.Bounds) && (mLayerMatrix[a.RegisteredLayer] & 1u << b.RegisteredLayer) != 0)
            TestShapes(a, a.GameObjectOrNull, b);
    }

    /// <summary>
    /// The exact test of a pair whose bounds overlap and whose layers meet, and its contact; <paramref name="aObject"/>
    /// is <paramref name="a"/>'s own.
    /// </summary>
    private void TestShapes(Collider a, GameObject? aObject, Collider b)
    {
        // An object does not touch itself.
        if (aObject == b.GameObjectOrNull || !ShapeMath.Overlaps(a, b))
            return;
        if (a.Id > b.Id)
            (a, b) = (b, a);
        var existing = Find(a, b);
        if (existing >= 0)
        {
            ref var seen = ref mContacts[existing];
            if (seen.SeenStep != mStepStamp)
                mSeenAgain++;
            seen.SeenStep = mStepStamp;
            return;
        }
        var at = mContactTotal;
        if (at == mContacts.Length)
            Array.Resize(ref mContacts, at * 2);
        ref var contact = ref mContacts[at];
        contact.PairKey = PairKey(a, b);
        contact.SeenStep = mStepStamp;
        contact.Broken = false;
        contact.IndexInB = b.HoldContact(at);
        contact.IndexInA = LeaveUnlisted(a, at);
        mContactTotal = at + 1;
        mBegins.Add(new ContactEvent(a, b, begin: true));
    }

    /// <summary>
    /// Files every contact from before this detection by its pair of slots, and takes out those broken since the
    /// last one. A detection tests each pair once and removes nothing, so a pair that touches is either found here
    /// or new: a shot born in a crowd makes its dozens of contacts without a search, and one that stays inside a
    /// pest is found in one probe however many shots the pest holds.
    /// </summary>
    private void IndexContacts()
    {
        var standing = mContactTotal - mBrokenContacts;
        mContactsBeforeDetection = standing;
        mSeenAgain = 0;
        var needed = Math.Max(InitialPairTable, standing * 2);
        if (mPairTable.Length < needed)
            mPairTable = new PairEntry[BitOperations.RoundUpToPowerOf2((uint)needed)];
        var table = mPairTable;
        var mask = table.Length - 1;
        var contacts = mContacts;
        var total = mContactTotal;
        var end = total;
        for (var i = 0; i < end; i++)
        {
            // A broken contact's place is filled from the back: the table's order is free, and only as many
            // contacts move as were broken.
            if (contacts[i].Broken)
            {
                do end--;
                while (end > i && contacts[end].Broken);
                if (end == i)
                    break;
                MoveContact(end, i);
            }
            var key = contacts[i].PairKey;
            var at = PairHash(key, mask);
            while (table[at].Stamp == mStepStamp)
                at = (at + 1) & mask;
            table[at] = new PairEntry(key, mStepStamp, i);
        }
        mContactTotal = end;
        mBrokenContacts = 0;
    }

    /// <summary>
    /// The contact of an ordered pair (<paramref name="a"/> older) from before this detection. A collider that
    /// held none when the detection began, such as a shot born this step, has none to find.
    /// </summary>
    private int Find(Collider a, Collider b)
    {
        if (ContactsBeforeDetection(a) == 0 || ContactsBeforeDetection(b) == 0)
            return -1;
        var key = PairKey(a, b);
        var table = mPairTable;
        var mask = table.Length - 1;
        for (var at = PairHash(key, mask); table[at].Stamp == mStepStamp; at = (at + 1) & mask)
        {
            if (table[at].Key == key)
                return table[at].Index;
        }
        return -1;
    }

    /// <summary>
    /// Notes the contact at <paramref name="index"/> as one its older collider <paramref name="a"/> does not list yet;
    /// returns the contact's place on the side of <paramref name="a"/>, which is the complement of its place in
    /// <see cref="mUnlisted"/>.
    /// </summary>
    private int LeaveUnlisted(Collider a, int index)
    {
        var at = mUnlistedCount;
        if (at == mUnlisted.Length)
            Array.Resize(ref mUnlisted, at * 2);
        mUnlisted[at] = index;
        mUnlistedCount = at + 1;
        a.UnlistedRound = mUnlistedRound;
        return ~at;
    }

    /// <summary>Lists every contact still waiting on its older collider's side.</summary>
    private void ListUnlisted()
    {
        var count = mUnlistedCount;
        if (count == 0)
            return;
        var contacts = mContacts;
        foreach (var index in mUnlisted.AsSpan(0, count))
        {
            if (index < 0)
                continue;
            ref var contact = ref contacts[index];
            contact.IndexInA = mBySlot[contact.SlotA]!.HoldContact(index);
        }
        mUnlistedCount = 0;
        mUnlistedRound++;
    }

    /// <summary>Lists the waiting contacts when <paramref name="c"/> may be the older side of one of them.</summary>
    private void ListUnlistedOf(Collider c)
    {
        if (c.UnlistedRound == mUnlistedRound)
            ListUnlisted();
    }

    private int ContactsBeforeDetection(Collider c)
    {
        if (c.DetectionStamp != mStepStamp)
        {
            c.DetectionStamp = mStepStamp;
            c.ContactsBefore = c.HeldContacts;
        }
        return c.ContactsBefore;
    }

    private static long PairKey(Collider a, Collider b) => (long)a.Slot << 32 | (uint)b.Slot;

    /// <summary>Slots are small and dense: a multiply spreads neighbouring pairs across the table.</summary>
    private static int PairHash(long key, int mask) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32) & mask;

    private void CollectEnds()
    {
        // A detection finds each pair once, so when every contact from before it was found again none has ended:
        // a storm's steady shots and pests then cost no walk over the thousands still touching.
        if (mSeenAgain == mContactsBeforeDetection)
            return;
        // From the back, so the last contact moved into an ended one's place has been looked at already; the ends
        // are sorted before they are told.
        for (var i = mContactTotal - 1; i >= 0; i--)
        {
            if (mContacts[i].SeenStep != mStepStamp)
                EndContact(i, mEnds);
        }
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
        // Nothing here calls out, so the list cannot change under the loop; a contact moved into an ended one's
        // place has its place in this list set again, and the list is emptied at once below.
        var indices = c.ContactIndices;
        var held = c.HeldContacts;
        var selfHears = CanHear(c);
        var first = mEvents.Count;
        for (var i = 0; i < held; i++)
        {
            var index = indices[i];
            ref var contact = ref mContacts[index];
            var a = mBySlot[contact.SlotA]!;
            var b = mBySlot[contact.SlotB]!;
            var other = a == c ? b : a;
            Unlink(other, a == c ? contact.IndexInB : contact.IndexInA);
            if (selfHears || CanHear(other))
                mEvents.Add(new ContactEvent(a, b, begin: false));
            Recycle(index);
        }
        c.HeldContacts = 0;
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

    private void EndContact(int index, List<ContactEvent> into)
    {
        ref var contact = ref mContacts[index];
        var a = mBySlot[contact.SlotA]!;
        var b = mBySlot[contact.SlotB]!;
        Unlink(a, contact.IndexInA);
        Unlink(b, contact.IndexInB);
        Recycle(index);
        into.Add(new ContactEvent(a, b, begin: false));
    }

    /// <summary>Takes a contact that both lists let go of out of the table, moving the last into its place.</summary>
    private void Recycle(int index)
    {
        var last = mContactTotal - 1;
        if (index != last)
            MoveContact(last, index);
        mContactTotal = last;
    }

    /// <summary>Moves a contact to another place in the table and tells both lists that still hold it.</summary>
    private void MoveContact(int from, int to)
    {
        ref var contact = ref mContacts[to];
        contact = mContacts[from];
        if (contact.Broken)
            return;
        if (contact.IndexInA < 0)
            mUnlisted[~contact.IndexInA] = to;
        else
            mBySlot[contact.SlotA]!.ContactIndices[contact.IndexInA] = to;
        mBySlot[contact.SlotB]!.ContactIndices[contact.IndexInB] = to;
    }

    /// <summary>Takes the contact at <paramref name="place"/> off the collider's list.</summary>
    private void Unlink(Collider owner, int place)
    {
        if (place < 0)
        {
            // Not listed yet on this side: the contact only leaves the waiting list.
            mUnlisted[~place] = -1;
            return;
        }
        var moved = owner.LetGoContact(place);
        if (moved < 0)
            return;
        ref var contact = ref mContacts[moved];
        if (contact.SlotA == owner.Slot)
            contact.IndexInA = place;
        else
            contact.IndexInB = place;
    }

    private void Deliver()
    {
        if (mDelivering)
            return;
        mDelivering = true;
        try
        {
            // Ends first, then the step's begins in their order, then whatever handlers queued meanwhile (a collider
            // switched off ends its contacts): those are told in this pass.
            var ahead = mEvents.Count;
            for (var i = 0; i < ahead; i++)
                Tell(mEvents[i]);
            if (mTellingGroups < 0)
            {
                for (var i = 0; i < mTellingCount; i++)
                    Tell(mTelling[mTellingOrder[i]]);
            }
            else
            {
                var start = 0;
                for (var g = 0; g < mTellingGroups; g++)
                {
                    var end = mTellingGroupEnds[g];
                    TellGroup(start, end);
                    start = end;
                }
            }
            for (var i = ahead; i < mEvents.Count; i++)
                Tell(mEvents[i]);
        }
        finally
        {
            ListUnlisted();
            mEvents.Clear();
            mTelling.Clear();
            mTellingCount = 0;
            mTellingGroups = -1;
            mDelivering = false;
        }
    }

    /// <summary>
    /// Tells the begins of one group, those of one older collider, in their order, ordering them only as far as
    /// anyone hears them. Until a handler runs nothing changes, so an event no one could hear now is the same as
    /// one never told: each round tells the first event someone hears, after dropping every one ahead of it that
    /// no one hears. A storm's shot hears its first pest and is pooled, and the round after finds its dozens of
    /// other begins unheard without putting them in order. A group that keeps being heard is sorted after a few
    /// rounds, so it costs no more than being sorted whole.
    /// </summary>
    private void TellGroup(int start, int end)
    {
        var places = mTellingOrder;
        var keys = mTellingKeys;
        for (var round = 0; start < end; round++)
        {
            if (round == RoundsBeforeSorting)
            {
                keys.AsSpan(start, end - start).Sort(places.AsSpan(start, end - start));
                for (var i = start; i < end; i++)
                    Tell(mTelling[places[i]]);
                return;
            }
            var firstHears = CanHear(mTelling[places[start]].A);
            var next = -1;
            var nextKey = ulong.MaxValue;
            for (var i = start; i < end; i++)
            {
                if (keys[i] < nextKey && (firstHears || CanHear(mTelling[places[i]].B)))
                {
                    next = i;
                    nextKey = keys[i];
                }
            }
            if (next < 0)
                return;
            var place = places[next];
            if (firstHears)
            {
                // Every event is heard, so the one told is the first of all: it changes places with the front.
                places[next] = places[start];
                keys[next] = keys[start];
                start++;
            }
            else
            {
                // What stays is what comes after the event told; the places are moved up within the group.
                var kept = start;
                for (var i = start; i < end; i++)
                {
                    if (keys[i] > nextKey || keys[i] == nextKey && i != next)
                    {
                        places[kept] = places[i];
                        keys[kept] = keys[i];
                        kept++;
                    }
                }
                end = kept;
            }
            Tell(mTelling[place]);
        }
    }

    private void Tell(in ContactEvent e)
    {
        Tell(e.A, e.B, e.Begin);
        Tell(e.B, e.A, e.Begin);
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
