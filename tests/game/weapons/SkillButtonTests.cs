namespace Kettlebrawl.Tests;

/// <summary>The skill and transformation buttons in a real duel against a bot, played by keys and mouse.</summary>
public sealed class SkillButtonTests : GameTest
{
    private Player me = null!;
    private Target bot = null!;

    private static SkillControllerSC Button => Scenes.Find<SkillControllerSC>()!;

    private static TransformControllerSC Form => Scenes.Find<TransformControllerSC>()!;

    private void EnterDuel(SkillType main = SkillType.TripleBurst)
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        (record.mainSkill, record.subSkill) = (main, SkillType.None);
        me = Game.EnterADuel();
        bot = HealthDamageManager.instance!.healthDict.Keys.Single(target => target != me.current);
        bot.health.SetHealth(1e6f);
        Game.Until(() => me.gunPos is { hasGun: true, gunRB: not null }, 15f);
    }

    /// <summary>Walks to a fair distance from the bot and taps quick shots at it until the button lights, or a while.</summary>
    private void ShootUntilReady()
    {
        // The duel starts on an island, and a blast can throw the standing bot off it; it is set back each time, so
        // that the player never has to follow it down under the island's rock.
        Vector2 spot = bot.Node.Position;
        for (int i = 0; i < 600 && !Button.canUse; i++)
        {
            if (Vector2.Distance(bot.Node.Position, spot) > 2f)
                bot.Node.Position = spot;
            float gap = bot.Node.Position.X - me.Node.Position.X;
            Steer(Key.D, gap > 14f);
            Steer(Key.A, gap < -14f);
            Game.Press(PadButton.RightTrigger);
            // An empty magazine fills only while the trigger rests.
            Game.Seconds(
                me.gunPos is { bulletLoad: 0 } ? GlobalController.instance.gameSettings.reloadedTime * 2f : 0.15f
            );
        }
        Game.Release(Key.D);
        Game.Release(Key.A);
    }

    private void Steer(Key key, bool on)
    {
        if (on)
            Game.Hold(key);
        else
            Game.Release(key);
    }

    private static HashSet<Node> OwnBullets() =>
        [
            .. Scenes
                .FindAll<BulletDestroy>()
                .Select(bullet => bullet.Node)
                .Where(node => node.Layer == Layers.PlayerBullet),
        ];

    [Fact]
    public void HitsLightTheButtonATapFiresTheSkillShotAndADragToTheLeftFiresLeft()
    {
        EnterDuel();
        // The bot stands where it is, so that the shots' hits do not depend on where its fight takes it.
        if (bot.bot?.commander is { } commander)
        {
            commander.StopSequences();
            commander.Enabled = false;
        }
        bot.bot?.StopWalking();
        float side = bot.Node.Position.X > me.Node.Position.X ? 1f : -1f;
        bot.Node.Position = me.Node.Position + new Vector2(10f * side, 0.5f);
        Game.Seconds(0.5f);
        Assert.False(Button.canUse);
        ShootUntilReady();
        Assert.True(
            Button.canUse,
            $"the ring holds {Button.energy} of {Button.numberShoot}; bot {bot.health.health} at {bot.Node.Position}, me at {me.Node.Position} gun {me.gunPos?.gunRB?.Node.Name} load {me.gunPos?.bulletLoad} scene {Scenes.Active.Name}"
        );
        Assert.Equal(1f, Button.ring.timeAmount.FillAmount);
        Assert.True(me.gunPos!.isCanUseSkill);
        Assert.False(Button.ring.ButtonBG.Grey);

        // A tap of E: the skill shot aims by itself and the ring is empty again.
        Game.Press(Key.E);
        Game.Frames(2);
        Assert.False(Button.canUse);
        Assert.Equal(0, Button.energy);
        Assert.False(me.gunPos.isCanUseSkill);
        Assert.True(Preferences.Encrypted.HasKey(SkillControllerSC.UsedPreference));

        // Charged again, a drag of E towards a cursor on the left sends the skill shot left, whichever way the
        // fighter faced.
        Game.Seconds(1f);
        for (int i = 0; i < SkillControllerSC.Hits; i++)
        {
            Button.SetSkillEnergy();
            Game.Seconds(0.25f);
        }
        Assert.True(Button.canUse);
        var before = OwnBullets();
        Game.PointAtWorld(me.gunPos.Node.Position + new Vector2(-25f, 0f));
        Game.Hold(Key.E);
        Game.Seconds(0.4f);
        Game.Release(Key.E);
        // Each bullet's velocity as it first shows, before anything it meets can turn it.
        Dictionary<Node, Vector2> launched = [];
        for (int frame = 0; frame < 10; frame++)
        {
            Game.Frames();
            foreach (Node bullet in OwnBullets().Except(before))
                launched.TryAdd(bullet, bullet.Get<Body>()!.Velocity);
        }
        Assert.NotEmpty(launched);
        Assert.All(launched.Values, velocity => Assert.True(velocity.X < 0f, $"a bullet flew off at {velocity}"));
        Assert.False(Button.canUse);
    }

    [Fact]
    public void BurstsCountThreeHitsAndTheRingEmptiesWithoutAGun()
    {
        EnterDuel();
        for (int i = 0; i < 10; i++)
            Button.SetSkillEnergy();
        Assert.Equal(3, Button.energy);
        Button.SetSkillEnergy();
        Assert.Equal(3, Button.energy);
        Game.Seconds(0.3f);
        Button.SetSkillEnergy();
        Assert.Equal(4, Button.energy);

        me.PlayerDropGun();
        Game.Frames(2);
        Assert.Equal(0, Button.energy);
        Assert.Equal(0f, Button.ring.timeAmount.FillAmount);
        Button.SetSkillEnergy();
        Game.Frames(2);
        Assert.Equal(0, Button.energy);
    }

    [Fact]
    public void ATapWhileTheRingFillsRaisesTheHerosShieldWhichEndsAndRecovers()
    {
        EnterDuel(SkillType.BufferShield);
        // The badge shows once the button has read the player's skills, a moment after the start.
        Assert.True(Game.TryUntil(() => Button.heroBadge.Active, 1f), "no badge for a shield skill");
        Game.Press(Key.E);
        Game.Frames(3);
        Assert.True(me.shieldHealth > 0f, "a tap of E raised no shield");
        float lasts = SkillCatalogue(SkillType.BufferShield).effectTime;
        Game.Seconds(lasts + 0.5f);
        Assert.Equal(0f, me.shieldHealth);
        Assert.True(Button.heroSweep.Active, "the badge shows no recovery");

        Game.Press(Key.E);
        Game.Frames(3);
        Assert.Equal(0f, me.shieldHealth);
        Game.Seconds(Button.HeroSkillLeft + 0.2f);
        Assert.False(Button.heroSweep.Active);
        Game.Press(Key.E);
        Game.Frames(3);
        Assert.True(me.shieldHealth > 0f, "the skill did not come back after its recover time");
    }

    /// <summary>A player who falls in a battle with revives has its hero skill on the button again when it is back.</summary>
    [Fact]
    public void ARevivedPlayersTapStillRaisesTheHerosShield()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        (record.mainSkill, record.subSkill) = (SkillType.BufferShield, SkillType.None);
        Game.ChooseMode(PlayType.DiamondV3);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        Game.Seconds(2f);
        me = Game.KnockOutAndRevive().Get<Player>()!;

        // The controls come back with the fighter's first gun.
        Game.Until(() => Scenes.Find<DesktopControls>() is not null, 10f);
        Assert.True(Game.TryUntil(() => Button.HeroSkillReady, 5f), "the hero skill never came back after the revive");
        Game.Press(Key.E);
        Game.Frames(3);
        Assert.True(me.shieldHealth > 0f, "a tap of E raised no shield after the revive");
    }

    /// <summary>The form is once a life: a player back from a knockout may take it again.</summary>
    [Fact]
    public void ARevivedPlayerMayTransformAgain()
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.DiamondV3);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        Game.Until(() => Form.Available, 5f);
        Game.Press(Key.F);
        Game.Frames(2);
        Assert.True(Player.LocalPlayerInstance!.Get<Player>()!.transformed);

        me = Game.KnockOutAndRevive().Get<Player>()!;
        Game.Until(() => Scenes.Find<DesktopControls>() is not null, 10f);
        Assert.True(Game.TryUntil(() => Form.Available, 5f), "the form never came back after the revive");
        Assert.False(Form.reflectEffect!.Grey);
        Game.Press(Key.F);
        Game.Frames(2);
        Assert.True(me.transformed, "F did not transform the revived player");
    }

    private static SkillData SkillCatalogue(SkillType skill) => CustomWeaponController.SkillData(skill);

    [Fact]
    public void FTransformsTheFighterCountsDownInDigitsAndEndsTheFormAndTheButtonThenLooksSpent()
    {
        EnterDuel();
        Vector2 scale = me.Node.LocalScale;
        Game.Frames(2);
        Assert.True(Form.Available);
        Assert.False(Form.reflectEffect!.Grey);
        Game.Press(Key.F);
        Game.Frames(2);
        Assert.True(me.transformed);
        Assert.True(Form.endAmount.Active);
        Assert.Equal(NumberOf(1), Form.countImage[0].Sprite);
        Assert.Equal(NumberOf(1), Form.countImage[1].Sprite);
        Game.Seconds(2.5f);
        Assert.True(MathF.Abs(me.Node.LocalScale.X) > MathF.Abs(scale.X) * 1.1f, "the form did not grow");
        Assert.Equal(NumberOf(9), Form.countImage[0].Sprite);
        Assert.False(Form.countImage[1].Active);

        Assert.False(Form.reflectEffect.Grey, "the button greyed while the form runs");
        Game.Press(Key.F);
        Game.Seconds(Form.time + 0.3f);
        Assert.False(me.transformed);
        Assert.False(Form.endAmount.Active);
        Assert.True(Form.reflectEffect.Grey && Form.icon.Grey, "a form used in this life still looks ready");
        Assert.Equal(MathF.Abs(scale.X), MathF.Abs(me.Node.LocalScale.X));
        Game.Press(Key.F);
        Game.Frames(2);
        Assert.False(me.transformed, "a second form in the same life");
    }

    private Sprite NumberOf(int digit) => Form.NumberImages[digit];

    [Fact]
    public void DeathEndsARunningForm()
    {
        EnterDuel();
        Vector2 scale = me.Node.LocalScale;
        Game.Press(Key.F);
        Game.Seconds(1f);
        Assert.True(me.transformed);
        me.TakeDamage(2e6f, null, 0f);
        Game.Frames(3);
        Assert.False(me.transformed);
        Assert.True(Form.dead);
        Assert.False(Form.endAmount.Active);
        Assert.Equal(MathF.Abs(scale.X), MathF.Abs(me.Node.LocalScale.X));
    }

    [Fact]
    public void InTheTutorialHitsStopShortOfAFullRingWhichRefillsASecondAfterEachSkill()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
        me = Player.LocalPlayerInstance!.Get<Player>()!;
        SkillControllerSC button = Scenes.Find<SkillControllerSC>(includeInactive: true)!;
        // The course shows the button at its shooting step.
        button.Node.Active = true;
        Game.Until(() => button.isInitData, 5f);
        GunTemplates.Of(WeaponType.GrenadeLauncher).Instantiate(me.Node.Position);
        Game.Until(() => me.gunPos is { gunRB: not null }, 3f);

        for (int hit = 0; hit < 25; hit++)
        {
            button.SetSkillEnergy();
            Game.Frames();
        }
        Assert.Equal(SkillControllerSC.TutorialHits, button.numberShoot);
        Assert.Equal(18, button.energy);
        Assert.False(button.canUse);

        button.SetSkillEnergyForTut();
        Assert.True(button.canUse);
        button.EndSkill();
        Game.Seconds(0.8f);
        Assert.False(button.canUse);
        Game.Seconds(0.4f);
        Assert.True(button.canUse, "the tutorial's ring did not refill");
    }
}
