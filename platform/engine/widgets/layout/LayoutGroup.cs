namespace Kettlebrawl.Engine;

/// <summary>
/// A widget that places its active children. It does so once before the next draw after something has changed, so a
/// child may be animated away from its place in between.
/// </summary>
public abstract class LayoutGroup : Widget
{
    /// <summary>Ends a quarrel between groups that keep resizing each other.</summary>
    private const int MostArrangementsAtOnce = 10_000;

    private static readonly Queue<LayoutGroup> Stale = [];

    private readonly List<Widget> items = [];
    private bool isStale;

    /// <summary>Pixels between neighbours.</summary>
    public float Gap
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Pixels kept free inside each edge.</summary>
    public float Padding
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Set(ref field, value);
    } = Anchor.Center;

    /// <summary>Grows and shrinks along its axis to hold its children, as the content of a scroll view does.</summary>
    public bool FitsContent
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The way in which it grows.</summary>
    public Axis Axis
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Brings every group up to date now, for code that reads places which it has just changed.</summary>
    public static void SettleAll()
    {
        for (int i = 0; i < MostArrangementsAtOnce && Stale.TryDequeue(out LayoutGroup? group); i++)
            group.Settle();
    }

    public void Invalidate()
    {
        if (isStale || Node is null)
            return;
        isStale = true;
        Stale.Enqueue(this);
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Invalidate();
    }

    protected internal override void OnChildrenChanged() => Invalidate();

    protected override void OnResized() => Invalidate();

    protected abstract void Arrange(List<Widget> children);

    /// <summary>The room inside the padding, after growing to the children's length if it fits its content.</summary>
    protected Rect RoomFor(float length)
    {
        if (FitsContent)
            Placement.Fix(this, Axis, length + 2f * Padding);
        return Rect.Grown(-Padding);
    }

    protected void Set<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    internal static void ForgetAll() => Stale.Clear();

    private void Settle()
    {
        if (!IsDestroyed)
        {
            foreach (Node child in Node.Children)
            {
                if (child is { Active: true, Widget: { IgnoresLayout: false } item })
                    items.Add(item);
            }
            Arrange(items);
            items.Clear();
        }
        isStale = false;
    }
}
