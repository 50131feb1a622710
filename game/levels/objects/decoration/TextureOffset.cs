namespace Kettlebrawl.Levels;

/// <summary>Scrolls a tiled picture sideways: water, a belt, a cloud bank. Switched off, it starts from the beginning again.</summary>
public sealed class TextureOffset : Component
{
    public SpriteRenderer? rend;

    /// <summary>Picture widths a second.</summary>
    public float speed;

    public Vector2 offset;

    protected override void OnCreated() => rend ??= Node.Get<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (rend?.Sprite is not { } sprite)
            return;
        offset.X += speed * Time.Delta;
        offset.X %= 1f;
        rend.TileOffset = new Vector2(offset.X * sprite.WorldSize.X, offset.Y);
    }

    protected override void OnDeactivated()
    {
        offset = Vector2.Zero;
        if (rend is not null)
            rend.TileOffset = Vector2.Zero;
    }
}
