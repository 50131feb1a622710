namespace Kettlebrawl.Levels;

/// <summary>A floor switch that fighters press by standing on it, and that lets go a moment after the last one leaves.</summary>
public sealed class OnOffButton : Component
{
    /// <summary>Seconds between the last fighter leaving and the switch popping up.</summary>
    public const float ReleaseDelay = 0.1f;

    public Sprite? onSprite;
    public Sprite? offSprite;
    public SpriteRenderer? rend;

    /// <summary>Pressed by a fighter.</summary>
    public bool isOn;

    /// <summary>Raised on every press, and on every physics step that a fighter stands on the switch.</summary>
    public event Action ButtonPressed = () => { };

    private LayerMask bodies;

    protected override void OnCreated()
    {
        rend ??= Node.GetInChildren<SpriteRenderer>();
        bodies = GlobalController.instance.IfExists()?.gameSettings.layerMask.bodyLayerMask ?? Layers.Bodies;
        Show(offSprite);
    }

    protected override void OnTrigger(Contact contact)
    {
        if (bodies.Contains(contact.Other.Node.Layer))
            Press();
    }

    protected override void OnTriggerStay(Contact contact)
    {
        // Only fighters press it, and its picture shows what it is: a crate on it, or the floor under it, is no press.
        if (bodies.Contains(contact.Other.Node.Layer))
            Press();
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (!bodies.Contains(contact.Other.Node.Layer))
            return;
        Reschedule(ReleaseDelay, Release);
    }

    private void Press()
    {
        ButtonPressed();
        CancelCalls(Release);
        isOn = true;
        Show(onSprite);
    }

    private void Release()
    {
        Show(offSprite);
        isOn = false;
    }

    private void Show(Sprite? sprite)
    {
        if (rend is not null && sprite is not null)
            rend.Sprite = sprite;
    }
}
