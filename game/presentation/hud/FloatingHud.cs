namespace Kettlebrawl.Presentation;

/// <summary>Keeps a fighter's HUD upright and unmirrored above it, whatever its body does.</summary>
public sealed class FloatingHud : Component
{
    /// <summary>Units from the fighter's chest up to the middle of the HUD.</summary>
    public float height = 8.2f;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } fighter)
            return;
        Vector2 scale = fighter.WorldScale;
        float size = MathF.Abs(Node.LocalScale.X);
        Node.LocalScale = new Vector2(
            size * MathF.Sign(scale.X == 0f ? 1f : scale.X),
            size * MathF.Sign(scale.Y == 0f ? 1f : scale.Y)
        );
        Node.Place(fighter.Position + new Vector2(0f, height), 0f);
    }
}
