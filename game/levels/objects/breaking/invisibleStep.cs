namespace Kettlebrawl.Levels;

/// <summary>A step that a fighter's touch makes passable for a while: it turns to mist, then comes back solid.</summary>
public sealed class invisibleStep : Component
{
    /// <summary>Seconds between the touch and the step giving way.</summary>
    public const float Warning = 0.1f;

    /// <summary>Seconds that it stays passable.</summary>
    public const float Absence = 5f;

    /// <summary>[0] solid, [1] vanished.</summary>
    public Sprite[] stepImages = [];

    public SpriteRenderer? render;
    public BoxCollider? coll2d;

    protected override void OnCreated()
    {
        render ??= Node.GetInChildren<SpriteRenderer>();
        coll2d ??= Node.Get<BoxCollider>();
    }

    protected override void OnContact(Contact contact) => Touch(contact);

    // A standing fighter's ground sensor touches first; once the step is mist it feels nothing.
    protected override void OnTrigger(Contact contact)
    {
        if (coll2d is { IsTrigger: false })
            Touch(contact);
    }

    private void Touch(Contact contact)
    {
        int layer = contact.Other.Node.Layer;
        if (layer == Layers.Body || layer == Layers.EnemyBody)
            Run(Vanish());
    }

    private IEnumerable<Wait> Vanish()
    {
        yield return Wait.Seconds(Warning);
        if (coll2d is not null)
            coll2d.IsTrigger = true;
        Show(1);
        AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(Sounds.Get("levels/vanish"));
        yield return Wait.Seconds(Absence);
        Show(0);
        if (coll2d is not null)
            coll2d.IsTrigger = false;
    }

    private void Show(int stage)
    {
        if (render is not null && stage < stepImages.Length)
            render.Sprite = stepImages[stage];
    }
}
