namespace Kettlebrawl.Levels;

/// <summary>Lights a teleport pad up while a fighter stands on it.</summary>
public sealed class TeleElevatorSC : Component
{
    public attackBodyDetect? groundCheck;
    public Animator? anim;

    /// <summary>A fighter is on the pad; the animator follows a frame later.</summary>
    public bool tele;

    protected override void OnCreated()
    {
        groundCheck ??= Node.GetInChildren<attackBodyDetect>();
        anim ??= Node.Get<Animator>();
    }

    protected override void OnUpdate()
    {
        anim?.SetFlag("tele", tele);
        tele = groundCheck is { detected: true };
    }
}
