namespace Kettlebrawl.Tests;

public sealed class BotArenaTests : GameTest
{
    private Bot bot = null!;
    private Player player = null!;

    private void StageSpring(Vector2 playerAt, Vector2 botAt, bool pool = false)
    {
        MapData map = MapData.Of("Arena_spring");
        Game.Stage(scene =>
        {
            if (pool)
                scene.Add("Pool").Add(new ObjectPooler());
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = true;
            player = Player
                .TemplateOf(HeroType.TinyKnight)
                .Instantiate(playerAt + new Vector2(0f, FighterRig.StandingHeight))
                .Get<Player>()!;
            bot = Bot.TemplateOf(HeroType.TinyKnight)
                .Instantiate(botAt + new Vector2(0f, FighterRig.StandingHeight))
                .Get<Bot>()!;
        });
    }

    [Fact]
    public void ABotLeavesItsSpawnAndComesForThePlayer()
    {
        StageSpring(new Vector2(-42f, 0f), new Vector2(42f, 0f));
        float start = Vector2.Distance(bot.Node.Position, player.Node.Position);
        Game.Seconds(6f);

        Assert.True(Vector2.Distance(bot.Node.Position, player.Node.Position) < start - 20f);
        Assert.Same(player, bot.commander!.targetForCombat);
    }

    [Fact]
    public void ABotWhoseRivalsAreAllDownTakesOnAFighterRevivedSince()
    {
        StageSpring(new Vector2(-20f, 0f), new Vector2(20f, 0f));
        Game.Seconds(2f);
        Assert.Same(player, bot.commander!.targetForCombat);

        // Knocked out, and back as a new body far out of the bot's sight, that no roll-call has announced to it.
        player.health = 0f;
        Player revived = Player
            .TemplateOf(HeroType.TinyKnight)
            .Instantiate(new Vector2(-128f, 10f + FighterRig.StandingHeight))
            .Get<Player>()!;

        Assert.True(Game.TryUntil(() => bot.commander.targetForCombat == revived, 3f), "the bot stood idle");
    }

    [Fact]
    public void AWoundedBotThatHoldsItsFireHealsAsThePlayerDoes()
    {
        StageSpring(new Vector2(-128f, 10f), new Vector2(128f, 10f));
        bot.commander!.Enabled = false;
        Game.Seconds(1f);
        bot.health = bot.startHealth / 2f;

        float half = bot.health;
        Game.Seconds(4.5f);

        Assert.InRange(bot.health, half + bot.startHealth * 0.05f, bot.startHealth);
    }

    /// <summary>
    /// An easy bot aims for the difficulty's whole delay before each shot, the first one too, rather than firing at
    /// its gun's own pace.
    /// </summary>
    [Fact]
    public void AnEasyBotWaitsItsAimBeforeEveryShot()
    {
        StageSpring(new Vector2(-12f, 0f), new Vector2(12f, 0f), pool: true);
        Game.Seconds(0.5f);
        player.SetHealth(1e7f);
        float aim = bot.commander!.assetManager.asset.aimRateInSeconds;
        Node gun = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!;
        gun.Active = true;
        Assert.True(Game.TryUntil(() => bot.IsBotHasGun(), 2f), "the bot did not take the gun");
        float armed = Time.Now;

        // Shots are counted by the rounds they spend: one fired at the player standing against the bot hits at once,
        // before its bullet is ever seen in flight.
        List<float> shots = [];
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            int rounds = bot.gunPos!.bulletLoad;
            Game.Frames();
            if (bot.gunPos.bulletLoad < rounds)
                shots.Add(Time.Now);
        }

        Assert.True(aim > 2f * gun.Get<GunController>()!.asset.fireRate, "the aim must be slower than the gun");
        Assert.True(shots.Count >= 3, $"{shots.Count} shots");
        List<float> gaps = [shots[0] - armed, .. shots.Zip(shots.Skip(1), (a, b) => b - a)];
        Assert.All(gaps, gap => Assert.True(gap >= aim - 0.05f, $"shots {string.Join(", ", gaps)} s apart"));
    }
}
