using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>Shows a sprite at its node, in world units; under a canvas, scale the node to suit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>World units to cover in place of the sprite's own size; the pivot keeps its share of each side.</summary>
    public Vector2? Size { get; set; }

    public SpriteMode Mode { get; set; }

    /// <summary>World units by which tiles are shifted: change it to scroll them.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>How far it is whitened, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }

    public bool Additive { get; set; }

    /// <summary>The colour of a line round it.</summary>
    public Color? Outline { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override Rect Bounds =>
        Sprite is null ? base.Bounds : AreaOf(Sprite).Transformed(Flip * Node.WorldPose.Matrix);

    protected internal override bool TakesOutline => !Additive;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);

    protected override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        if (FlipX || FlipY)
            list.Transform = Flip * list.Transform;
        list.Flash = MathF.Max(list.Flash, Flash);
        list.Grey |= Grey;
        list.Additive = Additive;

        Rect area = AreaOf(Sprite);
        if (Outline is not null && list.Outline is null)
        {
            list.Outline = Outline;
            list.Sprite(Sprite, area, Color);
            list.Outline = null;
        }
        if (Mode == SpriteMode.Tiled)
            list.Tiled(Sprite, area, Sprite.WorldSize, Color, TileOffset);
        else if (Size is null)
            list.Sprite(Sprite, area, Color);
        else
            list.Sliced(Sprite, area, Color, 1f / Sprite.PixelsPerUnit);
    }

    private Rect AreaOf(Sprite sprite) =>
        Size is { } size
            ? Rect.FromCorners(-sprite.Pivot * size, (Vector2.One - sprite.Pivot) * size)
            : sprite.WorldBounds;
}
