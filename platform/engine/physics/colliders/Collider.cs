namespace Kettlebrawl.Engine;

/// <summary>
/// A shape on its node's layer that blocks or, as a trigger, only notices. It belongs to the nearest
/// <see cref="Engine.Body"/> at or above it; without one it is part of the scenery.
/// </summary>
public abstract partial class Collider : Component
{
    private HashSet<Collider>? ignored;

    /// <summary>Where the shape lies in its node's coordinates.</summary>
    public Vector2 Offset
    {
        get;
        set => SetShapeProperty(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                Identity = Physics.World.Colliders.NewIdentity();
            Reassign();
        }
    }

    /// <summary>A contact's friction is the geometric mean of the two sides'.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Share of the speed that a bounce keeps; the livelier side decides.</summary>
    public float Bounciness { get; set; }

    /// <summary>Makes it a conveyor: units per second at which its surface runs clockwise, to the right on top.</summary>
    public float SurfaceSpeed { get; set; }

    /// <summary>Bears what comes from above and lets everything else through. Contacts are reported either way.</summary>
    public bool OneWay { get; set; }

    public int Layer => Node.Layer;

    public string Tag => Node.Tag;

    public string Name => Node.Name;

    public Body? Body
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<Body>() is { Enabled: true, IsDestroyed: false } body)
                    return body;
            }
            return null;
        }
    }

    /// <summary>
    /// Tells one spell in the world from the next, so that a pooled bullet meets everything afresh; 0 while it is out.
    /// </summary>
    internal int Identity { get; private set; }

    /// <summary>Lets two colliders pass through each other unnoticed, until the node of either is deactivated.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (other == this || Ignores(other) == ignore)
            return;
        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
        Reassign();
    }

    public bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    internal bool Meets(Collider other) =>
        Physics.LayersCollide(Layer, other.Layer) && (Owner is null || Owner != other.Owner) && !Ignores(other);

    protected sealed override void OnActivated()
    {
        Identity = Physics.World.Colliders.NewIdentity();
        Physics.World.Colliders.Add(this);
        Node.Moved += onMoved ??= MarkMoved;
        MarkMoved();
    }

    protected sealed override void OnDeactivated()
    {
        Identity = 0;
        Node.Moved -= onMoved;
        LeaveSolver();
        Physics.World.Colliders.Remove(this);
        if (!Node.ActiveInScene)
            ForgetIgnored();
    }

    protected sealed override void OnDestroyed() => ForgetIgnored();

    protected internal sealed override void OnLayerChanged() => Reassign();

    protected internal sealed override void OnAncestryChanged() => Reassign();

    private void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= new(ReferenceEqualityComparer.Instance)).Add(other);
        else
            ignored?.Remove(other);
    }

    private void ForgetIgnored()
    {
        if (ignored is null)
            return;
        foreach (Collider other in ignored)
            other.SetIgnored(this, ignore: false);
        ignored.Clear();
    }
}
