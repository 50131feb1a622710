namespace Kettlebrawl.Playtest;

internal static class BotShots
{
    /// <summary>Two bots leave their spawns on the spring arena and come for the player.</summary>
    [Shot]
    public static void BotsOnTheSpringArena(GameDriver game, Album album)
    {
        game.Load("Arena_spring");
        StaticSettings.IsGameStarted = true;
        Vector2 lift = new(0f, FighterRig.StandingHeight);
        Node player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(new Vector2(-42f, 0f) + lift);
        Node first = Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(new Vector2(42f, 0f) + lift);
        Node second = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(new Vector2(80f, 0f) + lift);
        CameraGroupSetup director = CameraGroupSetup.instance!;
        director.SetCameraPosition(player);
        director.AddTargetCameraPosition(first);
        director.AddTargetCameraPosition(second);
        foreach (GroupMember member in director.group!.Members.Skip(1))
            (member.weight, member.radius) = (1f, 8f);
        game.Seconds(1.5f);
        album.Save("bots-leave-spawn");
        game.Seconds(2.5f);
        album.Save("bots-close-in");
    }
}
