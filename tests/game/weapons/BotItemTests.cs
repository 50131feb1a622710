/*
 * Stages one player and one bot and tests item weapons: how often a bot draws each, how it takes
 * one in hand, swings it or picks one up, and what thrown items do to it. Open builds the pair and
 * must run before anything reads Items. Where a test needs a certain draw, it reseeds Rng and
 * stages again until the bot has it.
 */
namespace Kettlebrawl.Tests;

/// <summary>A bot that draws a weapon item, switches between it and a gun, and swings it at a fighter in reach.</summary>
public sealed class BotItemTests : GameTest
{
    private Player player = null!;
    private Bot bot = null!;

    private BotCustomWeapon Items => bot.Node.Get<BotCustomWeapon>()!;

    private void Open(HeroType hero, float botAt)
    {
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
            bot = Bot.TemplateOf(hero).Instantiate(new Vector2(botAt, FighterRig.StandingHeight)).Get<Bot>()!;
        });
        // A battle marks its fighters' bodies as it starts; this field has no start.
        foreach (Body part in bot.Node.GetAllInChildren<Body>())
            part.Node.Tag = Tags.Player;
    }

    [Theory]
    [InlineData(HeroType.Poseidon, WeaponItemType.GodTrident)]
    [InlineData(HeroType.LionKing, WeaponItemType.JusticeBlade)]
    [InlineData(HeroType.TinyKnight, WeaponItemType.GodTrident)]
    public void SignatureItemsAreDrawnMoreOften(HeroType hero, WeaponItemType item)
    {
        Open(hero, botAt: 60f);
        Game.Frames(2);
        // With 4000 draws the standard deviation is about 0.006 at a rate of 0.21, so the 0.025
        // margin is nearly four of them, and the two accepted ranges, 0.185 to 0.235 and 0.004 to
        // 0.054, stay apart.
        const int Draws = 4000;
        int drawn = 0;
        for (int i = 0; i < Draws; i++)
        {
            if (Items.GetRandomWeapon() == item)
                drawn++;
        }
        // 0.2 × 2/8 + 0.8 × 1/5 for the hero whose item it is; 0.2 × 1/7 for any other.
        float expected = Items.target!.heroType == hero && hero != HeroType.TinyKnight ? 0.21f : 0.2f / 7f;
        Assert.InRange(drawn / (float)Draws, expected - 0.025f, expected + 0.025f);
    }

    [Fact]
    public void ABotTakesItsItemInHandAndSwingsItAtAFighterInReach()
    {
        for (int seed = 0; ; seed++)
        {
            // Seeded before staging, because the bot's item is read only two frames later; seeds 0
            // to 40 are tried before the test gives up.
            Rng.Seed(seed);
            Open(HeroType.GladiatorGaur, botAt: 4f);
            Game.Frames(2);
            if (Items.currentWeapon != WeaponItemType.None)
                break;
            Assert.True(seed < 40, "no bot drew an item");
        }
        player.SetHealth(1e6f);
        float? heldAt = null;
        // While heldAt is null the comparison is false, so the loop runs on; it ends at the first
        // health loss after the item is in hand, or after 160 steps of 0.25 s, 40 seconds.
        for (int step = 0; step < 160 && !(player.health < heldAt); step++)
        {
            Items.StartUseWeapon();
            if (bot.Node.Position.X > player.Node.Position.X)
                bot.MoveToTheLeft();
            else
                bot.MoveToTheRight();
            Game.Seconds(0.25f);
            // Taking the baseline only now keeps earlier damage from passing as the item's.
            if (heldAt is null && Items.hasWeapon && bot.Node.Get<ItemWeaponCon>()!.canUse)
                heldAt = player.health;
        }
        bool held = heldAt is not null;
        float before = heldAt ?? 0f;
        Assert.True(held, "the bot never took its item into its hands");
        Assert.True(player.health < before, "the bot's item never hurt the fighter beside it");

        // The item phase runs out and the bot is given a gun again.
        Game.Until(() => !Items.hasWeapon && bot.gunPos!.gunRB.Exists(), 12f);
        Assert.False(bot.Node.Get<ItemWeaponCon>()!.canUse);
    }

    [Fact]
    public void ABotWithoutAnItemTakesASwungItemsTokenAndUsesIt()
    {
        for (int seed = 0; ; seed++)
        {
            Rng.Seed(seed);
            Open(HeroType.GladiatorGaur, botAt: 4f);
            Game.Frames(2);
            if (Items.currentWeapon == WeaponItemType.None)
                break;
            Assert.True(seed < 40, "every bot drew an item");
        }
        Game.Seconds(1f);
        Node token = PickupTokens.ByKind[(int)DropObject.ObjectType.CustomWeapon].Instantiate(bot.Node.Position);
        token.Get<DropObject>()!.SetObject(nameof(WeaponItemType.BattleAxe), 0);
        Game.Until(() => Items.currentWeapon == WeaponItemType.BattleAxe, 3f);

        // Owning the item is not yet holding it: currentWeapon is set already, and the loop waits
        // up to 30 seconds for hasWeapon.
        for (int step = 0; step < 120 && !Items.hasWeapon; step++)
        {
            Items.StartUseWeapon();
            Game.Seconds(0.25f);
        }
        Assert.True(Items.hasWeapon, "the bot never took the item it picked up into its hands");
    }

    /// <summary>
    /// Leaves out the lowest enum value; a new member above it joins the theory by itself.
    /// </summary>
    public static TheoryData<InstantWeaponType> ThrownItems => [.. Enum.GetValues<InstantWeaponType>().Skip(1)];

    /// <summary>Thrown at a bot a few steps away, each item does its work there: it hurts, or the glue holds and lets go.</summary>
    [Theory]
    [MemberData(nameof(ThrownItems))]
    public void EachThrownItemDoesItsWorkOnABot(InstantWeaponType item)
    {
        const int Instant = (int)ItemData.WeaponGenre.Instant;
        Open(HeroType.TinyKnight, botAt: 7f);
        Game.Frames(2);
        bot.SetHealth(1e5f);
        player.SetHealth(1e6f);
        float before = bot.health;
        InstantWeaponCon con = player.Node.Get<InstantWeaponCon>()!;
        con.InitData(Instant, (int)item);
        con.EquipWeapon(Instant, (int)item);
        player.gunPos!.hasGun = true;
        // Aims a little high: for a bot 7 units to the right at equal height, (7, 1) normalises to
        // about (0.99, 0.14).
        player.gunPos.stickJoystick = Vector2.Normalize(bot.Node.Position - player.Node.Position + new Vector2(0f, 1f));
        Game.Frames(2);

        con.Attack(Instant);
        // Glue is judged by alive, not health: it must turn false within 2 s, still be false 2 s
        // later and turn true within 2 s more.
        if (item == InstantWeaponType.MagicGlue)
        {
            Game.Until(() => !bot.alive, 2f);
            Game.Seconds(2f);
            Assert.False(bot.alive, "the glue let go early");
            Game.Until(() => bot.alive, 2f);
            return;
        }
        Game.Until(() => bot.health < before, 5f);
    }
}
