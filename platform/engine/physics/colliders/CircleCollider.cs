namespace Kettlebrawl.Engine;

/// <summary>A disc centred on <see cref="Collider.Offset"/>. It stays round: the larger of its node's scales sizes it.</summary>
public sealed class CircleCollider : Collider
{
    private readonly ConvexShape[] outline = [new(Vector2.Zero)];

    public float Radius
    {
        get;
        set => SetShapeProperty(ref field, value);
    } = 0.5f;

    private protected override ConvexShape[] BuildOutline()
    {
        outline[0].Points[0] = Offset;
        outline[0].Radius = Radius;
        return outline;
    }
}
