namespace Kettlebrawl.Levels;

/// <summary>
/// A telescoping piece: it slides between two local positions on a cosine, resting at <see cref="vMin"/> half of
/// each cycle, and its sprite and box stretch to cover the way it has come out.
/// </summary>
public sealed class SizeExchangePosition : Component
{
    public Vector2 vMin;
    public Vector2 vMax;

    /// <summary>Radians of phase a second: a cycle lasts 2π / speed seconds.</summary>
    public float speed = 5f;

    /// <summary>Stretches along x, along y.</summary>
    public bool x;

    public bool y;

    /// <summary>Seconds before it starts.</summary>
    public float delay;

    public BoxCollider? boxCollider;
    public SpriteRenderer? spriteRenderer;
    public Vector2 vSizeOrg;
    public float fTimer;

    protected override void OnCreated()
    {
        boxCollider ??= Node.Get<BoxCollider>();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
        vSizeOrg = spriteRenderer?.Size ?? spriteRenderer?.Sprite?.WorldSize ?? Vector2.One;
    }

    protected override void OnUpdate()
    {
        if (delay > 0.0001f)
        {
            delay -= Time.Delta;
            return;
        }
        fTimer += speed * Time.Delta;
        float k = Math.Clamp(MathF.Cos(fTimer), 0f, 1f);
        Node.LocalPosition = vMin + (vMax - vMin) * k;
        float reach = Vector2.Distance(vMin, Node.LocalPosition);
        Vector2 size = vSizeOrg;
        if (x)
            size = new Vector2(reach, vSizeOrg.Y);
        else if (y)
            size = new Vector2(vSizeOrg.X, reach);
        if (spriteRenderer is not null)
            spriteRenderer.Size = size;
        if (boxCollider is not null)
        {
            boxCollider.Size = new Vector2(MathF.Max(size.X, 0.01f), MathF.Max(size.Y, 0.01f));
            if (x)
                boxCollider.Offset = new Vector2(size.X / 2f, 0f);
        }
    }
}
