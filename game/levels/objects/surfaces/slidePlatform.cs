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

    // A standing fighter's feet hover on its balance, and its idle brake outdoes the push: the belt carries it by its
    // ground sensor, as it drags obstacles.
    protected override void OnTriggerStay(Contact contact)
    {
        Collider other = contact.Other;
        if (other.IsTrigger && other.IsFighter && other.Node.Owner.Get<Fighter>() is { } fighter)
            fighter.Node.Position += new Vector2(speed * Time.Delta, 0f);
    }

    private void Push(Collider other)
    {
        int layer = other.Node.Layer;
        if ((layer == Layers.Body || layer == Layers.EnemyBody) && other.Node.Owner.Get<Body>() is { } chest)
            chest.AddForce(new Vector2(FighterPush, 0f));
        if (other.IsObstacle && other.Node.GetInParents<Body>() is { } body)
            body.Node.Position += body.Node.Right * speed * Time.Delta;
    }
}
