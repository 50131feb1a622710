namespace Kettlebrawl.Foundation;

/// <summary>Switches objects on once the player has answered the consent panel.</summary>
public class SelectorEnabler : Component
{
    private const float SecondsUntilActivation = 0.1f;

    public List<Node> objects = [];

    public virtual void Initialize(bool consent)
    {
        AppDebug.Log("SelectorEnabler Initialize");
        After(SecondsUntilActivation, Activate);
    }

    public void Activate()
    {
        foreach (Node waiting in objects)
            waiting.Active = true;
        AfterGdpr();
    }

    protected virtual void AfterGdpr() { }
}
