namespace Kettlebrawl.Tests;

/// <summary>A bot on its way somewhere that finds a rival standing in its way.</summary>
/// <remarks>
/// The dice decide which hero the bot plays and when it hops to get past; with this launch's it is pressed against the
/// player for seconds.
/// </remarks>
public sealed class BotBlockerTests() : GameTest(seed: 2)
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Moves a fighter's whole body so that it stands at the feet given.</summary>
    private void Place(Health fighter, Vector2 feet) => Game.SetDown(fighter, feet + Lift);

    /// <summary>On its way to a gem, and pressed against a rival that stands between it and the gem.</summary>
    private static bool InTheWay(Bot bot, Health rival)
    {
        Vector2 to = rival.Node.Position - bot.Node.Position;
        return bot.commander!.commandType == Command.BoostSearch
            && bot.followingPath
            && to.Length() <= Bot.MeleeReach
            && to.X * (bot.isPositiveMovement ? 1f : -1f) >= 0f;
    }

    /// <summary>
    /// Gem Rush on Frostpeak, with only the player and one bot of the other side left on the field: the player stands
    /// on the lower ground, between the bot and the gems in the middle. The gems keep calling the bot, and each call
    /// makes it forget whom it fought; so on its way it chooses nobody, and pressed against the player it would stand
    /// there and never shoot. The one in its way is its target.
    /// </summary>
    [Fact]
    public void ABotOnItsWayToAGemFightsTheRivalThatStandsInItsWay()
    {
        Game.LaunchSeasoned();
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        Game.LoadBattle(EventModeData.PlayMode.TeamV3, 1, 1 + Array.IndexOf(maps, "Arena_winter"));
        Game.UntilFight();
        Assert.Equal("Arena_winter", Scenes.Active.Name);
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        local.health.SetHealth(1e7f);
        List<Bot> enemies = [.. Ledger.healthDict.Keys.Where(f => f.teamID != local.teamID).Select(f => f.bot!)];
        Bot bot = enemies[0];
        foreach (Target other in Ledger.healthDict.Keys.Where(f => f != local && f.bot != bot))
            other.Node.Active = false;
        // The arena's drops are shut: a gun or a float landing there would change what the bot is about.
        foreach (SpawnItem spawner in Scenes.FindAll<SpawnItem>())
            spawner.Node.Active = false;
        foreach (DropObject token in Scenes.FindAll<DropObject>())
            token.Node.Active = false;
        foreach (AntiGrav zone in Scenes.FindAll<AntiGrav>())
            zone.Node.Active = false;
        Place(local.health, new Vector2(62f, 0f));
        Place(bot, new Vector2(64.5f, 0f));
        MainCommander brain = bot.commander!;
        // As after twenty battles, where the soak found the bot: it aims without delay and without scatter.
        brain.assetManager.SetNormalSettings();
        // Set down in a new place, the bot plans afresh.
        brain.ClearAllTargets(null);
        Game.Frames(2);
        brain.targetForMovement = null;
        int pressed = 0,
            fought = 0;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            bool inTheWay = InTheWay(bot, local.health);
            Game.Frames();
            if (!inTheWay)
                continue;
            pressed++;
            if (brain.targetForCombat == local.health)
                fought++;
        }
        Assert.True(pressed > 60, $"pressed behind the player for {pressed / 60f:0.0} s only");
        Assert.True(fought > pressed / 2, $"fought the player in {fought} of {pressed} frames");
    }
}
