namespace Kettlebrawl.Tests;

/// <summary>Bots against the player and against a rival that they have no way to.</summary>
/// <remarks>The launch's dice decide where everyone spawns, which heroes the bots play and whom they chase.</remarks>
public sealed class BotsGoForThePlayerTests() : GameTest(seed: 2)
{
    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>
    /// The bot duel on the thin-ice arena, played from the loading scene: the player walks off the bank through a gap
    /// in the ice into the lake and on under the ice, and the gap closes behind him. The bot, with no way to him, goes
    /// out over him, shoots down through the ice and breaks through to him.
    /// </summary>
    [Fact]
    public void InTheDuelTheBotBreaksThroughTheIceToAPlayerInTheLake()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        record.playMode = 2;
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        record.mapIndex = 1 + Array.IndexOf(maps, "Duel_Ice");
        LevelManager.LoadGame(record.playIndex);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Game.Until(() => Scenes.Active.Name == "Duel_Ice", 30f);
        Game.Until(() => StaticSettings.IsGameStarted && Ledger.allTargets, 40f);
        Health me = Local.health;
        me.SetHealth(1e7f);
        Target bot = Ledger.healthDict.Keys.Single(target => target.bot is not null);

        // The first two bricks span the lake's first sixteen units off the left bank.
        Node[] gap = [Scenes.FindNode("Brick 0")!, Scenes.FindNode("Brick 1")!];
        foreach (Node brick in gap)
            brick.Active = false;
        var player = new ScriptedPlayer(Game);
        player.WalkTo(-34f, 1f, 6f);
        Game.Until(() => me.Node.Position.Y < 3f, 5f);
        player.WalkTo(-12f, 1f, 6f);
        foreach (Node brick in gap)
            brick.Active = true;
        Assert.True(me.Node.Position.Y < 3f, $"the player stood at {me.Node.Position}");

        float last = me.health;
        bool hit = Game.TryUntil(
            () =>
            {
                bool struck = me.health < last && me.damageFrom == bot;
                last = me.health;
                return struck;
            },
            60f
        );

        Assert.True(hit, $"the bot stood at {bot.Node.Position}, the player at {me.Node.Position}");
    }

    /// <summary>
    /// A duel on the thin-ice arena whose one rival stands in the lake under whole ice, where no way leads: the bot
    /// goes out onto the ice over the rival, shoots down at it through the ice until the ice under its feet is cracked
    /// through, stamps through it and fights the rival in the lake. It stood on its island for good.
    /// </summary>
    [Theory]
    [InlineData(62f, -34f)]
    [InlineData(-62f, 10f)]
    public void ABotWhoseOnlyRivalIsUnderWholeIceBreaksThroughToIt(float x, float rivalX)
    {
        MapData map = MapData.Of("Duel_Ice");
        Fighter rival = null!;
        Bot bot = Game.StageABot(map, new Vector2(x, 16f), pooled: true, alsoBuild: scene =>
            rival = GameDriver.SpawnAFighter(scene, false, new Vector2(rivalX, -6f))
        );
        Game.Seconds(1f);
        Game.ArmTheBot(bot, WeaponType.BlasterGun);
        bot.commander!.Enabled = true;
        bot.commander.EnableBotMove();
        Health under = rival.Node.Get<Health>()!;

        float last = under.health;
        float lowest = float.MaxValue;
        bool hit = Game.TryUntil(
            () =>
            {
                lowest = MathF.Min(lowest, bot.Node.Position.Y);
                bool struck = under.health < last;
                last = under.health;
                return struck;
            },
            45f
        );

        Assert.True(hit, $"the bot stood at {bot.Node.Position}");
        // Through the ice, whose top is at 4: a bot standing on it holds its chest at 8. In the lake beside the bank
        // its walk hops it, and a hop can take it back up through the hole, where its aimed shot may leave the gun.
        Assert.True(lowest < 6f, $"the bot hit it from {bot.Node.Position}, and came no lower than {lowest}");
    }

    /// <summary>
    /// The bot passes over a rival under whole ice for the next, on the far bank; when that one falls, it turns at once
    /// to the one under the ice and goes out over it. It stood idle until the pass-over lapsed.
    /// </summary>
    [Fact]
    public void WhenTheOnlyRivalLeftHasNoWayToItTheBotGoesForItAtOnce()
    {
        (Bot bot, Fighter under, Bot next) = BotUnderIceTests.StageOverTheLake(Game);
        Game.Until(() => bot.commander!.targetForCombat == next, 5f);

        Health fallen = next.Node.Get<Health>()!;
        fallen.ApplyDamage(fallen.health + 1f);

        Assert.True(
            Game.TryUntil(() => bot.commander!.targetForCombat == under, 3f),
            $"the bot chose {bot.commander!.targetForCombat?.Node.Name} at {bot.Node.Position}"
        );
    }
}
