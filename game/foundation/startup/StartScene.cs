namespace Kettlebrawl.Foundation;

/// <summary>The first scene: the title screen, behind which the game starts up.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(Scene scene)
    {
        scene.Add(nameof(PersistentObjects)).Add(new PersistentObjects());
        var selector = new SceneSelector
        {
            fader = FaderToLevel.AddTo(scene),
            loginUI = scene.Add("Login").Add(new LoginUI()),
        };
        scene.Add(nameof(SceneSelector)).Add(selector);
    }
}
