namespace Corvanth.Boosts;

/// <summary>The reflector's flash: it rides on its fighter for a moment, then goes.</summary>
public sealed class ReflectorEffect : Component
{
    /// <summary>Seconds that the flash shows, whatever the reflector's time.</summary>
    public const float Life = 0.5f;

    public Target? target;
    public Animator? anim;

    public void StartReflector(Target targ, float effectTime)
    {
        target = targ;
        if (anim is not null)
            anim.Enabled = true;
        Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        yield return Wait.Seconds(Life);
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (target.IfExists() is { } on)
            Node.Position = on.Node.Position;
    }
}
