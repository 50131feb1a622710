namespace Kettlebrawl.Playtest;

/// <summary>The boosts in a duel: lying about, the reflector's flash, the amoeba on the hunt and bursting.</summary>
internal static class BoostShots
{
    private static (Player Me, Bot Bot) EnterDuel(GameDriver game)
    {
        Player me = game.LaunchSeasoned().EnterADuel();
        Bot bot = Scenes.FindAll<Bot>().Single();
        bot.SetHealth(1e6f);
        // The bot stands in the picture, glued where it is.
        bot.Node.Position = me.Node.Position + new Vector2(me.Node.Position.X < 0f ? 18f : -18f, 2f);
        bot.Node.Add(new StandStill());
        game.Seconds(2f);
        return (me, bot);
    }

    private static Node Lay(Template boost, Vector2 at)
    {
        Node pickup = ObjectPooler.instance.GetPooledObject(boost, at)!;
        pickup.Active = true;
        return pickup;
    }

    /// <summary>Every boost lying in a row above the player, where nobody can reach it.</summary>
    [Shot]
    public static void BoostsLying(GameDriver game, Album album)
    {
        (Player me, _) = EnterDuel(game);
        Template[] all =
        [
            .. BoostTemplates.Kinds.Select(BoostTemplates.Of),
            BoostTemplates.AmoebaPickup,
            BoostTemplates.ViewFinderPickup,
        ];
        for (int i = 0; i < all.Length; i++)
            Lay(all[i], me.Node.Position + new Vector2((i - all.Length / 2f) * 5f + 14f, 10f));
        game.Seconds(0.3f);
        album.Save("boosts-lying");
    }

    [Shot]
    public static void BoostsInPlay(GameDriver game, Album album)
    {
        (Player me, Bot bot) = EnterDuel(game);
        Lay(BoostTemplates.Of(BonusType.reflector), me.Node.Position);
        game.Frames(8);
        album.Save("boost-reflector");

        game.Seconds(1f);
        bot.Node.Position = me.Node.Position + new Vector2(me.Node.Position.X < 0f ? 30f : -30f, 1f);
        game.Frames(2);
        Lay(BoostTemplates.AmoebaPickup, me.Node.Position);
        game.Seconds(0.75f);
        album.Save("boost-amoeba-hunting");
        SuperAmeba? amoeba = Scenes.FindAll<SuperAmeba>().FirstOrDefault();
        if (amoeba is null || !game.TryUntil(() => amoeba.isExplouded, BoostData.Design.amebaWorkTime))
            throw new PlaytestException("the amoeba never burst");
        game.Frames(6);
        album.Save("boost-amoeba-burst");
    }

    /// <summary>A bot hovering on a jet pack over a bridge of the spring arena, shot down: it falls apart onto the planks.</summary>
    [Shot]
    public static void ABotShotDownOnAJetPackFallsApart(GameDriver game, Album album)
    {
        // Ten units over the bridge that spans the gorge's east side.
        Vector2 bridge = new(42f, 12f);
        Bot bot = game.StageABot(
            MapData.Of("Arena_spring"),
            bridge + new Vector2(0f, 10f),
            pooled: true,
            alsoBuild: scene => scene.Add("Eye", bridge + new Vector2(0f, 7f)).Add(new Camera { size = 14f })
        );
        StaticSettings.IsGameStarted = true;
        Lay(BoostTemplates.Of(BonusType.jetPack), bot.ChestRb!.Position);
        if (!game.TryUntil(() => bot.isDjetBoost, 2f))
            throw new PlaytestException("the bot never took the jet pack");
        game.Seconds(0.5f);
        album.Save("bot-jet-hovering");
        bot.TakeDamage(bot.health + 1f, null, 0f);
        game.Seconds(0.3f);
        album.Save("bot-jet-shot-down");
        game.Seconds(0.4f);
        album.Save("bot-jet-pieces-down");
    }

    /// <summary>The bubbles that stand alone, and the barrier, on a shooting range under fire.</summary>
    [Shot]
    public static void StandaloneShields(GameDriver game, Album album)
    {
        ShootingRange range = null!;
        game.Stage(scene => range = ShootingRange.Build(scene, gap: 28f));
        Camera view = Scenes.Find<Camera>()!;
        view.size = 20f;
        view.background = Color.Hex(0x9fdcff);
        view.Node.Position = new Vector2(12f, 12f);
        range.Arm(game, WeaponType.RifleGun);
        StandaloneShieldTemplates.Ward.Instantiate(new Vector2(8f, 3f));
        StandaloneShieldTemplates.Barrier.Instantiate(new Vector2(18f, 4.5f));
        StandaloneShieldTemplates.Wonder.Instantiate(new Vector2(24f, 12f));
        foreach ((ShieldType kind, int i) in ShieldTemplates.Kinds.Select((kind, i) => (kind, i)))
        {
            Node wearer = range.Shooter.Scene!.Add($"Post {kind}", new Vector2(-8f + i * 11f, 24f));
            wearer.Layer = Layers.Body;
            Node worn = StandaloneShieldTemplates.SelfContained(kind).Instantiate(wearer, copy => copy.Active = false);
            worn.Active = true;
            worn.Get<Corvanth.Shields.SelfContainedShield>()!.ActivateShield(30f, null);
        }
        range.Shoot(Vector2.UnitX);
        game.Seconds(0.25f);
        album.Save("shields-standalone");
    }
}
