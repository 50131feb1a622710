namespace Kettlebrawl.Levels;

#pragma warning disable CS8981 // The name is the one that scenes know it by.
/// <summary>A conveyor that shoves fighters to the right and drags loose obstacles along.</summary>
public sealed class slidePlatform : Component
#pragma warning restore CS8981
{
    /// <summary>The push on a fighter's chest while it stands on the belt.</summary>
    public const float FighterPush = 300f;

    /// <summary>Units a second at which obstacles are dragged.</summary>
    public float speed = 8f;

    protected override void OnContact(Contact contact) => Push(contact.Other);

    protected override void OnContactStay(Contact contact) => Push(contact.Other);

    private void Push(Collider other)
    {
        int layer = other.Node.Layer;
        if ((layer == Layers.Body || layer == Layers.EnemyBody) && other.Node.Root.Get<Body>() is { } chest)
            chest.AddForce(new Vector2(FighterPush, 0f));
        if (other.Node.Tag == Tags.Obstacle && other.Node.GetInParents<Body>() is { } body)
            body.Node.Position += body.Node.Right * speed * Time.Delta;
    }
}
