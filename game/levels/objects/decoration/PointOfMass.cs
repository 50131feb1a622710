namespace Kettlebrawl.Levels;

/// <summary>Moves a body's centre of mass to a marked point, so that it tips and swings about that point.</summary>
public sealed class PointOfMass : Component
{
    public Node? massPoint;
    public Body? rb;

    protected override void OnCreated()
    {
        rb ??= Node.Get<Body>();
        // The body takes its centre in its own coordinates, not the world's.
        if (rb is not null && massPoint is not null)
            rb.CenterOfMass = rb.Node.ToLocal(massPoint.Position);
    }
}
