using nkast.Aether.Physics2D.Collision;

namespace Kettlebrawl.Engine;

/// <summary>Finds running colliders by place, and keeps track of those that moved, so that still ones cost nothing.</summary>
internal sealed class ColliderIndex
{
    private static readonly Rect Everywhere = Rect.Around(Vector2.Zero, new Vector2(1e9f));

    private readonly DynamicTree<Collider> tree = new();
    private readonly List<Collider> misplaced = [];
    private readonly List<Collider> moved = [];
    private readonly List<Collider> found = [];
    private readonly BroadPhaseQueryCallback collect;
    private int lastIdentity;
    private LayerMask wantedLayers = LayerMask.All;
    private bool wantsTriggers = true;
    private bool wantsSolids = true;

    public ColliderIndex() => collect = Collect;

    /// <summary>The colliders that moved or changed since <see cref="ForgetMoves"/>; some may have left since.</summary>
    public ListView<Collider> Moved => new(moved);

    public int NewIdentity() => ++lastIdentity;

    public void Add(Collider collider)
    {
        AABB box = ToBox(Rect.Around(collider.Node.Position, Vector2.Zero));
        collider.Entry.Proxy = tree.AddProxy(ref box);
        tree.SetUserData(collider.Entry.Proxy, collider);
    }

    public void Remove(Collider collider)
    {
        // The tree keeps a freed entry's data until it hands the entry out again: a collider left there would keep its
        // whole scene alive after the scene has gone.
        tree.SetUserData(collider.Entry.Proxy, null!);
        tree.RemoveProxy(collider.Entry.Proxy);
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

    /// <summary>Those of the colliders near an area that are on these layers and of the kinds asked for.</summary>
    public ListView<Collider> Near(Rect area, LayerMask layers, bool triggers = true, bool solids = true)
    {
        PlaceMisplaced();
        found.Clear();
        (wantedLayers, wantsTriggers, wantsSolids) = (layers, triggers, solids);
        AABB box = ToBox(area);
        tree.Query(collect, ref box);
        return new ListView<Collider>(found);
    }

    /// <summary>The box round all the places that a collider passed in the last step.</summary>
    public static Rect SweptBounds(Collider collider)
    {
        Rect now = collider.Bounds;
        return now.Union(Rect.Around(now.Center - collider.Travel, now.Size));
    }

    private static AABB ToBox(Rect area) => new(area.Min.ToMetres(), area.Max.ToMetres());

    private bool Collect(int proxy)
    {
        Collider collider = tree.GetUserData(proxy);
        if ((collider.IsTrigger ? wantsTriggers : wantsSolids) && wantedLayers.Contains(collider.Layer))
            found.Add(collider);
        return true;
    }

    private void PlaceMisplaced()
    {
        foreach (Collider collider in misplaced)
        {
            collider.Entry.IsMisplaced = false;
            if (!collider.IsRunning)
                continue;
            AABB box = ToBox(SweptBounds(collider));
            tree.MoveProxy(collider.Entry.Proxy, ref box, default);
        }
        misplaced.Clear();
    }

    /// <summary>The index's notes on one collider, which carries them.</summary>
    public struct Entry
    {
        public int Proxy;
        public bool IsMisplaced;
        public bool HasMoved;
    }
}
