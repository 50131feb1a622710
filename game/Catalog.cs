namespace Kettlebrawl;

/// <summary>Everything that is loaded by name: scenes, and templates reached by path.</summary>
public static class Catalog
{
    /// <summary>Makes the game's content known to a freshly started engine.</summary>
    public static void Register()
    {
        RegisterScenes();
        RegisterTemplates();
    }

    private static void RegisterScenes()
    {
        Scenes.Register(StartScene.Name, StartScene.Build);
        MapLoader.RegisterScenes();

        Scenes.Register(UtilitySC.TutScene, TutorialScene.Build);

        Scenes.Register(UtilitySC.MenuScene, MenuScene.Build);

        Scenes.Register(UtilitySC.LoadScene, LoadScene.Build);
    }

    private static void RegisterTemplates()
    {
        ArenaSetup.RegisterTemplates();
        GunTemplates.Register();
        FighterEffects.Register();
        ObstacleTemplates.Register();
        foreach (HeroType hero in Enum.GetValues<HeroType>())
        {
            Templates.Register(Player.TemplateOf(hero));
            Templates.Register(Bot.TemplateOf(hero), BotCustomizer.TemplatePath(hero));
        }
    }
}
