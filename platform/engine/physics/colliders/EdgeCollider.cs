namespace Kettlebrawl.Engine;

/// <summary>An open line through some points, with no inside.</summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>Assign a new list to change them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set => SetShapeProperty(ref field, value);
    } = [];

    /// <summary>Half the line's thickness.</summary>
    public float Radius
    {
        get;
        set => SetShapeProperty(ref field, value);
    }

    private protected override ConvexShape[] BuildOutline() =>
        [.. Points.Zip(Points.Skip(1), (from, to) => new ConvexShape(from + Offset, to + Offset) { Radius = Radius })];
}
