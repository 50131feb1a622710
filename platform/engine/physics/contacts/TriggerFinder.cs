using System.Runtime.InteropServices;

namespace Kettlebrawl.Engine;

/// <summary>After each step, finds the overlaps that began or ended. Only colliders that moved or changed are looked at.</summary>
internal sealed class TriggerFinder(ColliderIndex colliders, TouchTable touches)
{
    /// <summary>Two colliders that shifted less than this against each other are tested only where they ended up.</summary>
    private const float LeastSweep = 0.25f;

    private readonly List<Collider> newcomers = [];

    public void FindTouches()
    {
        foreach (Touch touch in touches.All)
        {
            if (touch is { IsTrigger: true, BothArePresent: true })
                Recheck(touch);
        }
        foreach (Collider collider in colliders.Moved)
        {
            if (collider.IsRunning)
                FindNewTouches(collider);
        }
        colliders.ForgetMoves();
    }

    private static void Recheck(Touch touch)
    {
        (Collider a, Collider b) = (touch.Contact.Own, touch.Contact.Other);
        if (!a.Entry.HasMoved && !b.Entry.HasMoved)
            return;
        touch.Overlaps = 0;
        if (a.Meets(b) && FirstTouch(a, b, Vector2.Zero, out _, out Gap gap))
        {
            touch.Overlaps = 1;
            touch.Describe(a, b, gap.Point, gap.Normal);
        }
    }

    /// <summary>Replays <paramref name="a"/>'s last <paramref name="travel"/> against where <paramref name="b"/> is now.</summary>
    private static bool FirstTouch(Collider a, Collider b, Vector2 travel, out float moment, out Gap gap)
    {
        (moment, gap) = (float.PositiveInfinity, default);
        foreach (ConvexShape piece in a.Pieces)
        {
            if (b.IsSweptBy(piece, -travel, travel, out float at, out Gap touch) && at < moment)
                (moment, gap) = (at, touch);
        }
        return float.IsFinite(moment);
    }

    private void FindNewTouches(Collider mover)
    {
        // A solid only begins touches with triggers, and only with those on layers that it meets. Most of what is found
        // is touching already, which is quicker to ask first; only the few left are put in order, so that touches
        // begin in the same order whatever the index holds.
        LayerMask layers = Physics.World.Matrix[mover.Layer];
        ListView<Collider> near = colliders.NearInAnyOrder(
            ColliderIndex.SweptBounds(mover),
            layers,
            solids: mover.IsTrigger
        );
        foreach (Collider other in near)
        {
            bool isOthersTurn = other.Entry.HasMoved && other.Identity <= mover.Identity;
            if (isOthersTurn || !(mover.IsTrigger || other.IsTrigger) || touches.Find(mover, other) is not null)
                continue;
            if (mover.Meets(other))
                newcomers.Add(other);
        }
        ColliderIndex.SortByIdentity(CollectionsMarshal.AsSpan(newcomers));
        foreach (Collider other in newcomers)
            TryBegin(mover, other);
        newcomers.Clear();
    }

    private void TryBegin(Collider a, Collider b)
    {
        // The point is found on the second collider, so that must be the one that stood stiller.
        if (b.Travel.LengthSquared() > a.Travel.LengthSquared())
            (a, b) = (b, a);
        Vector2 travel = a.Travel - b.Travel;
        bool isFast = travel.LengthSquared() > LeastSweep * LeastSweep;
        if (!FirstTouch(a, b, isFast ? travel : Vector2.Zero, out float moment, out Gap gap))
            return;
        Touch touch = touches.Begin(a, b, moment);
        touch.Overlaps = !isFast || a.Overlaps(b) ? 1 : 0;
        touch.Describe(a, b, gap.Point, gap.Normal);
    }
}
