namespace Kettlebrawl.Presentation;

/// <summary>
/// Keeps a fighter's HUD upright and unmirrored above it, whatever its body does, and stands it where
/// <see cref="FighterLabels"/> finds room for it once the camera has moved.
/// </summary>
public sealed class FloatingHud : ViewFollower
{
    /// <summary>Units from the fighter's chest up to the middle of the HUD.</summary>
    public float height = 8.2f;

    /// <summary>World units from the place over the fighter to where the HUD stands now.</summary>
    public Vector2 Shift { get; internal set; }

    /// <summary>The part of the screen that the name and bars cover, in screen pixels, or empty while hidden.</summary>
    public Rect Footprint { get; set; }

    /// <summary>The screen point over the fighter that the HUD stands on unless it has to make room.</summary>
    public Vector2 Base { get; set; }

    /// <summary>Screen pixels that the HUD is to stand off its base this frame.</summary>
    public Vector2 Goal { get; set; }

    /// <summary>It has stood once since it was shown, so it glides from where it stands instead of jumping.</summary>
    internal bool Settled { get; set; }

    /// <summary>Its fighter has some of its body in sight, so it keeps inside the screen's edges and off the screen HUD.</summary>
    internal bool InSight { get; set; }

    internal IhealthUI? Parts { get; private set; }

    internal Node? Fighter => Node.Parent;

    /// <summary>The world point over the fighter, before any step aside.</summary>
    public Vector2 Over => (Fighter?.Position ?? Node.Position) + new Vector2(0f, height);

    protected override void OnCreated() => Parts = Node.Get<IhealthUI>();

    protected override void OnActivated()
    {
        base.OnActivated();
        Settled = false;
        Shift = Vector2.Zero;
        FighterLabels.Join(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        FighterLabels.Leave(this);
    }

    protected override void OnLateUpdate()
    {
        if (Fighter is not { } fighter)
            return;
        Vector2 scale = fighter.WorldScale;
        float size = MathF.Abs(Node.LocalScale.X);
        Node.LocalScale = new Vector2(
            size * MathF.Sign(scale.X == 0f ? 1f : scale.X),
            size * MathF.Sign(scale.Y == 0f ? 1f : scale.Y)
        );
    }

    protected override void OnView(Rect view) => FighterLabels.Arrange(view);
}
