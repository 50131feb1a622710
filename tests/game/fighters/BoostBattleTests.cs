namespace Kettlebrawl.Tests;

/// <summary>The boosts in a real duel against a bot: the player walks onto each, sees what it does and its end.</summary>
public sealed class BoostBattleTests : GameTest
{
    private Player me = null!;
    private Bot bot = null!;

    /// <summary>A duel under way, both fighters hard to kill; the bot is held still unless told otherwise.</summary>
    private void EnterDuel(bool holdBot = true)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.equippedGun = WeaponType.MachineGun;
        me = Game.EnterADuel();
        bot = Scenes.FindAll<Bot>().Single();
        bot.SetHealth(1e6f);
        if (holdBot)
            bot.Node.Add(new StandStill());
    }

    /// <summary>Lays a boost on the ground a few steps ahead of the player and walks the player onto it.</summary>
    private Node WalkOnto(Template boost)
    {
        float toward = bot.Node.Position.X > me.Node.Position.X ? 1f : -1f;
        Vector2 ahead = me.Node.Position + new Vector2(6f * toward, 0f);
        Node pickup = ObjectPooler.instance.GetPooledObject(boost, ahead)!;
        pickup.Active = true;
        Key walk = toward > 0f ? Key.D : Key.A;
        Game.Hold(walk);
        // A zone stays where it was taken until it closes.
        Game.Until(
            () => !pickup.ActiveInScene || pickup.Get<AntiGrav>() is { isWorking: true },
            4f,
            "the player never reached the boost"
        );
        Game.Release(walk);
        return pickup;
    }

    public static TheoryData<BonusType> Kinds => [.. BoostTemplates.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APlayerWalksOntoEachBonusAndItsEffectShowsAndEnds(BonusType kind)
    {
        EnterDuel();
        // The health bar fills the health once it is set up; the player is hurt after that.
        Game.Seconds(1f);
        me.health = 400f;
        // As just after a shot, so that no regeneration tick lands within the walk.
        me.lastShootingTime = Clock.Now;
        WalkOnto(WeaponArmSC.instance!.GetBooster(kind));
        switch (kind)
        {
            case BonusType.firstAid:
                Assert.True(me.health > 400f, "the kit healed nothing");
                break;
            case BonusType.jetPack:
                Game.Frames(2);
                Assert.True(me.isDjetBoost);
                Game.Seconds(BoostData.Design.jetWorkTime + 0.5f);
                Assert.False(me.isDjetBoost, "the jet never stopped");
                break;
            case BonusType.antiGrav:
                // Under open sky the lift soon carries the player out of the zone, so it is checked as it starts.
                Game.Until(() => me.isGravityBoost, 1f);
                Assert.True(me.isGravityBoost);
                Game.Seconds(BoostData.Design.antigravityWorkTime + 1f);
                Assert.False(me.isGravityBoost, "the zone never closed");
                break;
            case BonusType.reflector:
                Game.Frames(2);
                ReflectorEffect flash = Assert.Single(Scenes.FindAll<ReflectorEffect>());
                Assert.Same(bot.current, flash.target);
                Assert.True(
                    Vector2.Distance(flash.Node.Position, bot.Node.Position) < 0.5f,
                    "the flash is not on the bot"
                );
                Game.Seconds(ReflectorEffect.Life);
                Assert.Empty(Scenes.FindAll<ReflectorEffect>());
                break;
            default:
                // Taking these is all that they do.
                Assert.Equal(400f, me.health);
                break;
        }
    }

    [Fact]
    public void TheAmoebaHuntsTheBotAndBurstsOnIt()
    {
        EnterDuel();
        float before = bot.health;
        WalkOnto(BoostTemplates.AmoebaPickup);
        SuperAmeba amoeba = Assert.Single(Scenes.FindAll<SuperAmeba>());
        Assert.Same(bot.current, amoeba.currentAim);
        Game.Until(() => amoeba.isExplouded, BoostData.Design.amebaWorkTime, "the amoeba never burst");
        Assert.True(Vector2.Distance(amoeba.Node.Position, bot.Node.Position) < 8f, "it burst short of the bot");
        Game.Seconds(1f);
        Assert.False(amoeba.Node.ActiveInScene);
        Assert.True(bot.health < before, "the burst did not hurt the bot");
    }

    [Fact]
    public void ABotsJetLiftsItAndAnAmoebaThatItLetsLooseHuntsThePlayer()
    {
        // Being shot down is proven on a quiet stage (AmoebaTests); in a whole duel it is the hunt that counts here.
        Rng.Seed(1);
        EnterDuel(holdBot: false);
        // The arena's own drops and tokens are shut, since a second jet that the rising bot met on its way would rightly
        // run the first one on past its time.
        foreach (SpawnItem spawner in Scenes.FindAll<SpawnItem>())
            spawner.Node.Active = false;
        foreach (DropObject token in Scenes.FindAll<DropObject>())
            token.Node.Active = false;
        Node jet = ObjectPooler.instance.GetPooledObject(
            WeaponArmSC.instance!.GetBooster(BonusType.jetPack),
            bot.Node.Position
        )!;
        jet.Active = true;
        Game.Frames(3);
        Assert.True(bot.isDjetBoost, "the bot did not take the jet");
        Game.Seconds(BoostData.Design.jetWorkTime + 0.5f);
        Assert.False(bot.isDjetBoost);

        bot.Node.Add(new StandStill());
        // A bot that flew over to the player would share the pickup with it, so it is set down at the far spawn.
        Vector2 far = MapData
            .Of(Scenes.Active.Name)
            .Spawns.Duel.MaxBy(spawn => Vector2.Distance(spawn, me.Node.Position));
        bot.Node.Place(far + new Vector2(0f, FighterRig.StandingHeight), 0f);
        Game.Frames(2);
        Node pickup = ObjectPooler.instance.GetPooledObject(BoostTemplates.AmoebaPickup, bot.Node.Position)!;
        pickup.Active = true;
        Game.Frames(2);
        SuperAmeba amoeba = Assert.Single(Scenes.FindAll<SuperAmeba>());
        Assert.Same(me.current, amoeba.currentAim);
        float start = Vector2.Distance(amoeba.Node.Position, me.Node.Position);
        Game.Seconds(1f);
        Assert.True(
            amoeba.isExplouded || Vector2.Distance(amoeba.Node.Position, me.Node.Position) < start,
            "it did not make for the player"
        );
        Game.Until(() => !amoeba.Node.ActiveInScene, BoostData.Design.amebaWorkTime + 2f, "the amoeba never ended");
    }

    [Fact]
    public void TheArenaDropsShieldAndBoostTokensThatAFighterTakes()
    {
        EnterDuel();
        Assert.Contains(Scenes.FindAll<SpawnItem>(), spawner => spawner.type == SpawnItem.DropType.BoostAndShield);
        DropObject? token = null;
        Game.Until(
            () =>
                (
                    token = Scenes
                        .FindAll<DropObject>()
                        .Find(drop => drop.type is DropObject.ObjectType.Boost or DropObject.ObjectType.Shield)
                )
                    is not null,
            30f,
            "no shield or boost token dropped"
        );
        Assert.NotNull(token!.render!.Sprite);
        token.Node.Position = me.Node.Position;
        Game.Frames(3);
        Assert.False(token.Node.ActiveInScene, "the token was not taken");
    }
}
