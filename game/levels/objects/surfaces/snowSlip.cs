/*
 * Adds the same rightward force to the body of a fighter's owner on each trigger callback, entry
 * and stay alike.
 */
namespace Kettlebrawl.Levels;

#pragma warning disable CS8981 // The name is the one that scenes know it by.
/// <summary>A slippery slope of snow: fighters on it slide to the right.</summary>
public sealed class snowSlip : Component
#pragma warning restore CS8981
{
    public const float FighterPush = 300f;

    protected override void OnTrigger(Contact contact) => Push(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Push(contact.Other);

    private static void Push(Collider other)
    {
        // Off the body layer, only a name containing "enemyBody" in that exact case counts, so
        // renaming such a node ends its push.
        bool fighter =
            other.Node.Layer == Layers.Body || other.Node.Name.Contains("enemyBody", StringComparison.Ordinal);
        if (fighter && other.Node.Owner.Get<Body>() is { } chest)
            chest.AddForce(new Vector2(FighterPush, 0f));
    }
}
