using System.Runtime.InteropServices;

namespace Kettlebrawl.Engine;

/// <summary>
/// Finds running colliders by place, and keeps track of those that moved, so that still ones cost nothing. The boxes
/// of solids and of triggers lie apart, in tiers by width, each sorted by left edge: a query reads only the boxes of a
/// tier that begin no further left of the area than that tier's widest, and a solid that looks for the triggers it
/// entered reads no solids.
/// </summary>
internal sealed class ColliderIndex
{
    /// <summary>Units: the widest box that each tier takes. Limbs and bullets; platforms; probes; the level's bounds.</summary>
    private static readonly float[] TierWidths = [4f, 16f, 64f, float.PositiveInfinity];

    /// <summary>Units by which a box exceeds its shapes, since shapes that nearly touch count as touching.</summary>
    private const float Slack = 2f * Gap.Tolerance;

    /// <summary>Lists this long or shorter are sorted by insertion, which is quickest for them.</summary>
    private const int ShortList = 16;

    /// <summary>Identities sorted alongside their colliders are kept on the stack up to this many.</summary>
    private const int LongestOnStack = 512;

    private static readonly Rect Everywhere = Rect.Around(Vector2.Zero, new Vector2(1e9f));

    /// <summary>The solids' tiers, then the triggers'.</summary>
    private readonly Tier[] tiers =
    [
        .. TierWidths.Select(width => new Tier(width)),
        .. TierWidths.Select(width => new Tier(width)),
    ];
    private readonly List<Collider> misplaced = [];
    private readonly List<Collider> moved = [];
    private readonly List<Collider> found = [];
    private int lastIdentity;

    /// <summary>The colliders that moved or changed since <see cref="ForgetMoves"/>; some may have left since.</summary>
    public ListView<Collider> Moved => new(moved);

    public int NewIdentity() => ++lastIdentity;

    public void Add(Collider collider) => Place(collider, Rect.Around(collider.Node.Position, Vector2.Zero));

    public void Remove(Collider collider)
    {
        tiers[collider.Entry.Tier].Remove(collider);
        collider.Entry.Tier = Entry.Nowhere;
    }

    public void MarkMoved(Collider collider)
    {
        ref Entry entry = ref collider.Entry;
        if (!entry.IsMisplaced)
            misplaced.Add(collider);
        if (!entry.HasMoved)
            moved.Add(collider);
        entry.IsMisplaced = entry.HasMoved = true;
    }

    public void ForgetMoves()
    {
        foreach (Collider collider in moved)
            collider.Entry.HasMoved = false;
        moved.Clear();
        // What the last query found is no longer wanted once a step is over. Kept, it and a collider that left before
        // its place was brought up to date would hold their scene alive after the scene has gone.
        found.Clear();
        misplaced.RemoveAll(LeftTheIndex);
    }

    private static bool LeftTheIndex(Collider collider)
    {
        if (collider.IsRunning)
            return false;
        collider.Entry.IsMisplaced = false;
        return true;
    }

    public void SyncFixtures()
    {
        foreach (Collider collider in moved)
        {
            if (collider.IsRunning)
                collider.SyncFixtures();
        }
    }

    /// <summary>Has every collider on these layers work out afresh what it meets.</summary>
    public void Refilter(LayerMask layers)
    {
        foreach (Collider collider in Near(Everywhere))
        {
            if (layers.Contains(collider.Layer))
                collider.Reassign();
        }
    }

    /// <summary>The colliders that may lie in an area, or crossed it in the last step. Valid until the next call.</summary>
    public ListView<Collider> Near(Rect area) => Near(area, LayerMask.All);

    /// <summary>
    /// Those of the colliders near an area that are on these layers and of the kinds asked for, in the order in which
    /// they came into the world, so that what a rule finds first does not hang on where things stand.
    /// </summary>
    public ListView<Collider> Near(Rect area, LayerMask layers, bool triggers = true, bool solids = true)
    {
        PlaceMisplaced();
        found.Clear();
        for (int i = solids ? 0 : TierWidths.Length; i < (triggers ? tiers.Length : TierWidths.Length); i++)
            tiers[i].Collect(area, layers, found);
        SortByIdentity(CollectionsMarshal.AsSpan(found));
        return new ListView<Collider>(found);
    }

    /// <summary>The box round all the places that a collider passed in the last step.</summary>
    public static Rect SweptBounds(Collider collider)
    {
        Rect now = collider.Bounds;
        return now.Union(Rect.Around(now.Center - collider.Travel, now.Size));
    }

    private void PlaceMisplaced()
    {
        foreach (Collider collider in misplaced)
        {
            collider.Entry.IsMisplaced = false;
            if (collider.IsRunning)
                Place(collider, SweptBounds(collider).Grown(Slack));
        }
        misplaced.Clear();
    }

    private void Place(Collider collider, Rect box)
    {
        int tier = 0;
        while (box.Width > TierWidths[tier])
            tier++;
        if (collider.IsTrigger)
            tier += TierWidths.Length;
        ref Entry entry = ref collider.Entry;
        if (entry.Tier == tier)
        {
            tiers[tier].Move(collider, box);
            return;
        }
        if (entry.Tier != Entry.Nowhere)
            tiers[entry.Tier].Remove(collider);
        entry.Tier = tier;
        tiers[tier].Add(collider, box);
    }

    /// <summary>Most queries find a handful; a trigger as wide as the level finds nearly all.</summary>
    private static void SortByIdentity(Span<Collider> colliders)
    {
        if (colliders.Length > ShortList)
        {
            Span<int> identities =
                colliders.Length <= LongestOnStack ? stackalloc int[colliders.Length] : new int[colliders.Length];
            for (int i = 0; i < colliders.Length; i++)
                identities[i] = colliders[i].Identity;
            identities.Sort(colliders);
            return;
        }
        for (int i = 1; i < colliders.Length; i++)
        {
            Collider next = colliders[i];
            int place = i;
            for (; place > 0 && colliders[place - 1].Identity > next.Identity; place--)
                colliders[place] = colliders[place - 1];
            colliders[place] = next;
        }
    }

    /// <summary>The index's notes on one collider, which carries them.</summary>
    public struct Entry
    {
        public const int Nowhere = -1;

        /// <summary>Which tier holds its box, and where in it.</summary>
        public int Tier;
        public int Slot;
        public bool IsMisplaced;
        public bool HasMoved;

        public Entry() => Tier = Nowhere;
    }

    /// <summary>A collider's box, in the form that a scan reads fastest.</summary>
    private struct Slot
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;

        /// <summary>Its collider's, as it was when the box was placed: a change places it afresh.</summary>
        public int Layer;
        public Collider Collider;

        public void Hold(Collider collider, Rect box)
        {
            (MinX, MinY, MaxX, MaxY) = (box.X, box.Y, box.XMax, box.YMax);
            (Layer, Collider) = (collider.Layer, collider);
        }
    }

    /// <summary>The boxes up to one width, sorted by left edge.</summary>
    private sealed class Tier(float widest)
    {
        private Slot[] slots = new Slot[64];
        private int count;
        private bool isSorted = true;

        public void Add(Collider collider, Rect box)
        {
            if (count == slots.Length)
                Array.Resize(ref slots, count * 2);
            slots[count].Hold(collider, box);
            collider.Entry.Slot = count++;
            isSorted = false;
        }

        public void Move(Collider collider, Rect box)
        {
            ref Slot slot = ref slots[collider.Entry.Slot];
            float left = slot.MinX;
            slot.Hold(collider, box);
            isSorted &= slot.MinX == left;
        }

        public void Remove(Collider collider)
        {
            int gap = collider.Entry.Slot;
            count--;
            for (int i = gap; i < count; i++)
            {
                slots[i] = slots[i + 1];
                slots[i].Collider.Entry.Slot = i;
            }
            // A freed slot would keep its collider, and through it a whole scene, alive.
            slots[count] = default;
        }

        public void Collect(Rect area, LayerMask layers, List<Collider> found)
        {
            if (!isSorted)
                Sort();
            (float minX, float minY, float maxX, float maxY) = (area.X, area.Y, area.XMax, area.YMax);
            for (int i = FirstFrom(minX - widest); i < count && slots[i].MinX <= maxX; i++)
            {
                ref Slot slot = ref slots[i];
                if (slot.MaxX < minX || slot.MinY > maxY || slot.MaxY < minY)
                    continue;
                if (layers.Contains(slot.Layer))
                    found.Add(slot.Collider);
            }
        }

        /// <summary>The first slot whose box begins at or right of <paramref name="left"/>.</summary>
        private int FirstFrom(float left)
        {
            (int low, int high) = (0, count);
            while (low < high)
            {
                int middle = (low + high) >>> 1;
                if (slots[middle].MinX < left)
                    low = middle + 1;
                else
                    high = middle;
            }
            return low;
        }

        /// <summary>Boxes shift a little between steps, so only a few move far.</summary>
        private void Sort()
        {
            isSorted = true;
            for (int i = 1; i < count; i++)
            {
                Slot next = slots[i];
                int place = i;
                for (; place > 0 && slots[place - 1].MinX > next.MinX; place--)
                {
                    slots[place] = slots[place - 1];
                    slots[place].Collider.Entry.Slot = place;
                }
                if (place == i)
                    continue;
                slots[place] = next;
                next.Collider.Entry.Slot = place;
            }
        }
    }
}
