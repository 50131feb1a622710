namespace Kettlebrawl.Engine;

/// <summary>A filled outline, convex or not, that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners, either way round. Assign a new list to change them.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set => SetShapeProperty(ref field, value);
    } = [];

    private protected override ConvexShape[] BuildOutline() =>
        Points.Count < 3 ? [] : SolverShapes.Split([.. Points.Select(point => point + Offset)]);
}
