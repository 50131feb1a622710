namespace Kettlebrawl.Presentation;

/// <summary>The marker sprite over a bot, which stays hidden until it is given a picture and shown.</summary>
public sealed class Mark : Component
{
    /// <summary>Units above the bot's chest.</summary>
    private static readonly Vector2 Height = new(0f, 8f);

    public void DisableMartk() => Node.LocalScale = Vector2.Zero;

    public void SetColor(Sprite sprite)
    {
        if (Node.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
        Node.LocalScale = Vector2.Zero;
        Node.LocalPosition = Height;
    }
}
