namespace Corvanth.Menu;

/// <summary>Hands a panel's switch to its animator as the flags "active" and "started".</summary>
public sealed class PanelAnimHandler : Component
{
    public Animator? anim;
    public bool active;

    /// <summary>False until the panel is first switched, so that it can stay in its first pose.</summary>
    public bool started;

    public void Activate() => (active, started) = (true, true);

    public void Deactivate() => (active, started) = (false, true);

    protected override void OnCreated() => anim ??= Node.Get<Animator>();

    protected override void OnUpdate()
    {
        if (!anim.Exists())
            return;
        anim.SetFlag("active", active);
        anim.SetFlag("started", started);
    }
}

/// <summary>Hands a store panel's switch to its animator as the flag "active".</summary>
public sealed class StorePanelAnimHandler : Component
{
    public Animator? anim;
    public bool active;

    public void Activate() => active = true;

    public void Deactivate() => active = false;

    protected override void OnCreated() => anim ??= Node.Get<Animator>();

    protected override void OnUpdate() => anim.IfExists()?.SetFlag("active", active);
}
