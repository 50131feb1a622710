namespace Kettlebrawl.Weapons;

/// <summary>A glue shot: the first body it strikes is stuck fast for a while, with the glue on it.</summary>
public sealed class GlueBulletSC : Component
{
    /// <summary>Seconds after a strike before a glue shot that stuck nothing is put away.</summary>
    private const float HideSeconds = 3f;

    public Template? stickyGlue;
    public Template? stickExpEffect;

    /// <summary>Seconds that the victim stays glued.</summary>
    public float glueTime = 3f;

    public bool hit;
    public bool hasEffect;

    /// <summary>The bullet's own size, which a strike hides it from and the next throw shows it at again.</summary>
    private Vector2 shownScale = Vector2.One;

    private Node Bullet => Node.Parent ?? Node;

    protected override void OnCreated() => shownScale = Bullet.LocalScale;

    protected override void OnActivated() => Bullet.LocalScale = shownScale;

    protected override void OnDeactivated()
    {
        hit = false;
        hasEffect = false;
    }

    protected override void OnTrigger(Contact contact)
    {
        if (hit || !GlobalController.instance.gameSettings.layerMask.bodyLayerMask.Contains(contact.Other.Layer))
            return;
        hit = true;
        stickExpEffect?.Instantiate(contact.Other.Node.Position);
        Bullet.LocalScale = Vector2.Zero;
        Run(HideLater());
        if (contact.Other.Node.Owner.Get<Health>() is not { current: { } victim } health)
            return;
        Node glue = stickyGlue?.Instantiate(victim.Node) ?? victim.Node.Child("Glue");
        if (!Bullet.ActiveInScene)
            return;
        hasEffect = true;
        if (victim.player is { } player)
            player.alive = false;
        if (victim.bot is { } bot)
            bot.alive = false;
        health.DisableGlueEffect(glue, glueTime);
    }

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.Seconds(HideSeconds);
        if (!hasEffect)
            Bullet.Active = false;
    }
}
