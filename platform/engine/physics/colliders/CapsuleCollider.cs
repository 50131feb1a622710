namespace Kettlebrawl.Engine;

/// <summary>A box with round ends, lying along the longer side of its size.</summary>
public sealed class CapsuleCollider : Collider
{
    private readonly ConvexShape[] outline = [new(Vector2.Zero, Vector2.Zero)];

    public Vector2 Size
    {
        get;
        set => SetShapeProperty(ref field, value);
    } = new(1f, 2f);

    private protected override ConvexShape[] BuildOutline()
    {
        float radius = MathF.Min(Size.X, Size.Y) / 2f;
        Vector2 reach = Size / 2f - new Vector2(radius);
        outline[0].Points[0] = Offset - reach;
        outline[0].Points[1] = Offset + reach;
        outline[0].Radius = radius;
        return outline;
    }
}
