namespace Kettlebrawl.Battle;

/// <summary>Removes a pickup that nobody took in time, unless the closing shot has begun.</summary>
public sealed class LifeTime : Component
{
    /// <summary>Seconds that it lies before it goes.</summary>
    public float lifeTime = 5f;

    /// <summary>In the tutorial a pickup stays until taken.</summary>
    public bool tutorial;

    public Sequence? routine;

    protected override void OnActivated()
    {
        Listen(GameEvents.UpdateDeathCamTarget, _ => routine?.Stop());
        if (!tutorial)
            routine = Run(CountDown());
    }

    protected override void OnDeactivated() => routine?.Stop();

    private IEnumerable<Wait> CountDown()
    {
        yield return Wait.Seconds(lifeTime);
        if (!UtilitySC.isTutorial)
            GameEvents.OnObjectTaken.Broadcast(Node);
        Node.Active = false;
    }
}
