namespace Kettlebrawl.Engine;

public abstract partial class Collider
{
    private ConvexShape[] outline = [];
    private ConvexShape[] pieces = [];
    private Rect bounds;
    private bool outlineIsStale = true;
    private bool piecesAreStale = true;
    private Action? onMoved;

    /// <summary>The box round it in the world.</summary>
    public Rect Bounds
    {
        get
        {
            RefreshPieces();
            return bounds;
        }
    }

    /// <summary>Its convex pieces in the world.</summary>
    internal ConvexShape[] Pieces
    {
        get
        {
            RefreshPieces();
            return pieces;
        }
    }

    /// <summary>How far the last step took it.</summary>
    internal Vector2 Travel => Owner?.Travel ?? Vector2.Zero;

    internal ColliderIndex.Entry Entry = new();

    public bool Contains(Vector2 point) => ClosestPoint(point).DistanceTo(point) <= Gap.Tolerance;

    /// <summary>The nearest point on it, or the point itself when that is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        GapTo(Physics.Probe(point, radius: 0f)) is { IsClosed: false } gap ? gap.Point : point;

    /// <summary>Whether the two shapes overlap now, whatever their layers.</summary>
    public bool Overlaps(Collider other)
    {
        foreach (ConvexShape piece in other.Pieces)
        {
            if (GapTo(piece).IsClosed)
                return true;
        }
        return false;
    }

    internal Gap GapTo(ConvexShape shape)
    {
        Gap least = new(float.PositiveInfinity, Vector2.UnitY, Node.Position);
        foreach (ConvexShape piece in Pieces)
        {
            Gap gap = Gap.Between(shape, Vector2.Zero, piece);
            if (gap.Distance < least.Distance)
                least = gap;
        }
        return least;
    }

    /// <summary>Where a sliding shape first touches it; see <see cref="Gap.Sweep"/>.</summary>
    internal bool IsSweptBy(ConvexShape shape, Vector2 shift, Vector2 travel, out float fraction, out Gap touch)
    {
        (fraction, touch) = (float.PositiveInfinity, default);
        foreach (ConvexShape piece in Pieces)
        {
            if (Gap.Sweep(shape, shift, travel, piece, out float at, out Gap gap) && at < fraction)
                (fraction, touch) = (at, gap);
        }
        return float.IsFinite(fraction);
    }

    /// <summary>Its convex pieces in the node's coordinates. It may fill and return the same objects each time.</summary>
    private protected abstract ConvexShape[] BuildOutline();

    private protected void SetShapeProperty<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        outlineIsStale = true;
        MarkMoved();
    }

    private static ConvexShape[] WithRoomFor(ConvexShape[] model, ConvexShape[] reused)
    {
        bool fits = model.Length == reused.Length;
        for (int i = 0; fits && i < model.Length; i++)
            fits = model[i].Points.Length == reused[i].Points.Length;
        return fits ? reused : [.. model.Select(piece => new ConvexShape(new Vector2[piece.Points.Length]))];
    }

    private void MarkMoved()
    {
        piecesAreStale = true;
        if (IsRunning)
            Physics.World.Colliders.MarkMoved(this);
    }

    private void RefreshPieces()
    {
        // Only a running collider hears of its node's moves.
        if (!piecesAreStale && IsRunning)
            return;
        piecesAreStale = false;
        if (outlineIsStale)
        {
            outlineIsStale = false;
            outline = BuildOutline();
            pieces = WithRoomFor(outline, pieces);
        }

        bounds = Rect.Around(Node.Position, Vector2.Zero);
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i].SetFrom(outline[i], Node.WorldPose);
            bounds = i == 0 ? pieces[i].Bounds : bounds.Union(pieces[i].Bounds);
        }
    }
}
