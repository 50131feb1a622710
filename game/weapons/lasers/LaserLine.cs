namespace Corvanth.Guns.Laser;

/// <summary>
/// A laser beam: a ray to the first thing in its way, drawn as a segmented line with a spark strip, an edge collider
/// as long as it, and a push on whatever steps into it.
/// </summary>
public sealed class LaserLine : Component
{
    /// <summary>Layer whose colliders never stop a beam.</summary>
    private const int SeeThroughLayer = 31;

    public float rayLenght = 40f;
    public float maxSegmentLenght = 1f;
    public LayerMask layersToHit = Layers.Walkable | Layers.Bodies;
    public ParticleEmitter? system;
    public float lineForce;
    public float startWidth;
    public required LineRenderer line;
    public required EdgeCollider col;
    public LaserTurret? turret;
    public float timeShooting;
    public LayerMask newLayers;
    public Color startColor;
    public Sequence? cor;

    /// <summary>How far the beam reaches now, in units.</summary>
    public float Length { get; private set; }

    protected override void OnCreated()
    {
        startWidth = line.StartWidth;
        startColor = line.StartColor;
    }

    protected override void OnActivated()
    {
        col.Enabled = false;
        line.StartWidth = startWidth;
    }

    /// <summary>Draws the beam and starts its time.</summary>
    public void DrawLaser(LayerMask mask)
    {
        newLayers = layersToHit.Without(SeeThroughLayer);
        Redraw();
        cor?.Stop();
        cor = Run(Beam());
    }

    /// <summary>The beam ends at whatever now blocks it, in whole segments of at most the segment length.</summary>
    public void Redraw()
    {
        RayHit? hit = Physics.Ray(Node.Position, Node.Right, rayLenght, newLayers, triggers: false);
        Length = hit?.Distance ?? rayLenght;
        int n = Segments(Length, maxSegmentLenght);
        if (system is not null)
        {
            system.area = new Vector2(Length, 0.3f);
            system.Node.LocalPosition = system.Node.LocalPosition with { X = Length * 0.5f };
        }
        line.Points.Clear();
        for (int i = 0; i <= n; i++)
            line.Points.Add(new Vector2(i * Length / n, 0f));
        col.Points = [col.Points.Count > 0 ? col.Points[0] : Vector2.Zero, line.Points[^1]];
    }

    /// <summary>Whole segments for a length: rounded to the nearest, halves to the even one, at least one.</summary>
    public static int Segments(float length, float segment) =>
        Math.Max(1, (int)MathF.Round(length / segment, MidpointRounding.ToEven));

    private IEnumerable<Wait> Beam()
    {
        col.Enabled = true;
        for (float shone = 0f; shone < timeShooting; shone += Time.Delta)
        {
            line.StartColor = startColor;
            line.StartWidth = startWidth;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        Reuse();
    }

    /// <summary>Ends the beam and lets its turret rest for the next.</summary>
    public void Reuse()
    {
        cor?.Stop();
        turret.IfExists()?.Shoot();
        Node.Active = false;
    }

    protected override void OnContact(Contact contact)
    {
        if (contact.Own != col)
            return;
        contact.Other.Body?.AddImpulse(Node.Right * lineForce);
        Redraw();
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.Own == col)
            Redraw();
    }
}

/// <summary>A line-type bullet's line, which starts afresh each time the bullet is shown.</summary>
public sealed class LineDrawer : Component
{
    public LineRenderer? line;
    public EdgeCollider? col;
    public BoxCollider? box;
    public float startWidth;
    public Color startColor;

    protected override void OnCreated()
    {
        line = Node.Get<LineRenderer>();
        col = Node.Get<EdgeCollider>();
        box = Node.Get<BoxCollider>();
        startWidth = line?.StartWidth ?? 0f;
        startColor = line?.StartColor ?? Color.White;
    }

    protected override void OnActivated()
    {
        if (col is not null)
            col.Enabled = false;
        if (line is not null)
            line.StartWidth = startWidth;
    }
}
