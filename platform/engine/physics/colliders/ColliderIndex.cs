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
    private readonly BoxTier<Collider>[] tiers =
    [
        .. TierWidths.Select(width => new BoxTier<Collider>(width)),
        .. TierWidths.Select(width => new BoxTier<Collider>(width)),
    ];
    private readonly List<Collider> misplaced = [];
    private readonly List<Collider> moved = [];
    private readonly List<Collider> found = [];
    private int lastIdentity;
    private int count;

    /// <summary>The colliders that moved or changed since <see cref="ForgetMoves"/>; some may have left since.</summary>
    public ListView<Collider> Moved => new(moved);

    /// <summary>True once colliders have come and every one of them has gone again.</summary>
    public bool IsEmptied => count == 0 && lastIdentity > 0;

    public int NewIdentity() => ++lastIdentity;

    public void Add(Collider collider)
    {
        Place(collider, Rect.Around(collider.Node.Position, Vector2.Zero));
        count++;
    }

    public void Remove(Collider collider)
    {
        tiers[collider.Entry.Tier].Remove(collider.Entry.Handle);
        collider.Entry.Tier = Entry.Nowhere;
        count--;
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
        ListView<Collider> near = NearInAnyOrder(area, layers, triggers, solids);
        SortByIdentity(CollectionsMarshal.AsSpan(found));
        return near;
    }

    /// <summary>As <see cref="Near(Rect, LayerMask, bool, bool)"/>, for a caller that sorts what it keeps of them.</summary>
    public ListView<Collider> NearInAnyOrder(Rect area, LayerMask layers, bool triggers = true, bool solids = true)
    {
        PlaceMisplaced();
        found.Clear();
        for (int i = solids ? 0 : TierWidths.Length; i < (triggers ? tiers.Length : TierWidths.Length); i++)
            tiers[i].Collect(area.X, area.Y, area.XMax, area.YMax, layers, found);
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
        int tier = collider.IsTrigger ? TierWidths.Length : 0;
        int widest = tier + TierWidths.Length - 1;
        while (tier < widest && !tiers[tier].Holds(box.Width))
            tier++;
        ref Entry entry = ref collider.Entry;
        if (entry.Tier == tier)
        {
            tiers[tier].Move(entry.Handle, collider.Layer, box.X, box.Y, box.XMax, box.YMax);
            return;
        }
        if (entry.Tier != Entry.Nowhere)
            tiers[entry.Tier].Remove(entry.Handle);
        entry.Tier = tier;
        entry.Handle = tiers[tier].Add(collider, collider.Layer, box.X, box.Y, box.XMax, box.YMax);
    }

    /// <summary>Most queries find a handful; a trigger as wide as the level finds nearly all.</summary>
    public static void SortByIdentity(Span<Collider> colliders)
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

        /// <summary>Which tier holds its box, and its handle there.</summary>
        public int Tier;
        public int Handle;
        public bool IsMisplaced;
        public bool HasMoved;

        public Entry() => Tier = Nowhere;
    }
}
