namespace Kettlebrawl.Online;

/// <summary>Keeps the analytics front end alive for the whole run.</summary>
public sealed class AnalyticsManager : PersistentComponent<AnalyticsManager>
{
    public readonly GA controller = new();
    public readonly FacebookController facebook = new();

    protected override void OnFirstCreated()
    {
        Node.Add(controller);
        Node.Add(facebook);
    }
}
