namespace Kettlebrawl.Foundation;

/// <summary>Makes the objects that live from the first scene to the end of the run.</summary>
public sealed class PersistentObjects : Component
{
    /// <summary>In the order in which they need each other. A second call does nothing.</summary>
    public static void Create()
    {
        if (GlobalController.instance.Exists())
            return;
        Keep(new AnalyticsManager());
        Keep(new GlobalController { noAds = true });
        Keep(new UtilitySC());
        Keep(new PlayFabStats());
        Keep(new PlayFabPlayer());
        Keep(new PlayFabLogin());
        AudioManager.Template.Instantiate();
    }

    protected override void OnCreated() => Create();

    private static void Keep(Component component) => Scenes.Persistent.Add(component.GetType().Name).Add(component);
}
