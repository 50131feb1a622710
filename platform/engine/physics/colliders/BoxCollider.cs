/*
 * Supplies the base collider with a single convex outline, rebuilt on demand after size or offset
 * changes.
 */
namespace Kettlebrawl.Engine;

/// <summary>A rectangle centred on <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    private readonly ConvexShape[] outline = [new(new Vector2[4])];

    public Vector2 Size
    {
        get;
        // An equal value changes nothing; a new one marks outline and place stale.
        set => SetShapeProperty(ref field, value);
    } = Vector2.One;

    private protected override ConvexShape[] BuildOutline()
    {
        outline[0].SetBox(Offset, Size);
        return outline;
    }
}
