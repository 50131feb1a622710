namespace Kettlebrawl.Tests;

public sealed class FighterHudTests : GameTest
{
    [Fact]
    public void HudsShowOnceTheMatchStartsAndHideWhilePaused()
    {
        Game.Stage(_ => { });
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), local: true, team: 0);
        Game.Seconds(2f);
        Assert.False(Hud(hero).Active);

        StaticSettings.IsGameStarted = true;
        Assert.True(Game.TryUntil(() => Hud(hero).Active, 2f));
        // It comes up already in its side's colour, with its name and health, never as a blank enemy bar.
        Assert.Same(Ui(hero).FillSprites[1], Ui(hero).healthBar.Sprite);
        Assert.Equal("Hero", Ui(hero).playerNameTxt.Text);
        Assert.NotEqual("", Ui(hero).healthText.Text);

        // A time scale of zero stands for the pause. Game.Seconds still steps the game then, so
        // the HUD can react, and putting the scale back brings it up again without a new match
        // start.
        Time.Scale = 0f;
        Game.Seconds(0.15f);
        Assert.False(Hud(hero).Active);
        Time.Scale = 1f;
        Game.Seconds(0.15f);
        Assert.True(Hud(hero).Active);
    }

    /// <summary>
    /// The stage holds a single fighter, so its look comes from its own flags: team 0 reads as ally
    /// and team 1 as enemy. With afterTut set, the same team 0 reads as enemy.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "ally")]
    [InlineData(false, false, 1, "enemy")]
    [InlineData(false, true, 0, "enemy")]
    [InlineData(true, false, 0, "local")]
    public void TheBarAndNameTellFriendFromFoe(bool local, bool afterTutorial, int team, string look)
    {
        // Set before the fighter exists, so that its HUD finds the value when it picks its
        // colours.
        PlayerGlobalSettings.Instance.afterTut = afterTutorial;
        Node fighter = Started(local, team);
        IhealthUI ui = fighter.GetInChildren<IhealthUI>(true)!;

        (Sprite bar, Color name, bool magazine) = look switch
        {
            "local" => (ui.FillSprites[1], HeroHealthUI.LocalNameColor, true),
            "ally" => (ui.FillSprites[2], HeroHealthUI.AllyNameColor, false),
            _ => (ui.FillSprites[0], ui.enemyColor, false),
        };
        Assert.Same(bar, ui.healthBar.Sprite);
        Assert.Equal(name, ui.playerNameTxt.Color);
        Assert.Equal(magazine, ui.reloadedUI.Active);
    }

    [Fact]
    public void TheBarShowsWholeHealthAndALongNameShortened()
    {
        Node fighter = Started(local: false, team: 1, name: "AnExtremelyLongName");
        Health health = fighter.Get<Health>()!;
        // The field is written directly, so UpdateHealth has to carry it into the widgets. The
        // text drops the fraction, 37.9 giving 37 and not 38, while the bar's fill keeps it.
        health.health = 37.9f;
        fighter.Get<HeroHealthUI>()!.UpdateHealth();

        IhealthUI ui = fighter.GetInChildren<IhealthUI>(true)!;
        Assert.Equal("37", ui.healthText.Text);
        // Nineteen letters come down to the first fourteen and three dots.
        Assert.Equal("AnExtremelyLon...", ui.playerNameTxt.Text);
        Assert.Equal(37.9f / health.startHealth, ui.healthBar.FillAmount, 4);
    }

    [Fact]
    public void ABushHidesAnOpponentsHudButNeverTheLocalOne()
    {
        Game.Stage(_ => { });
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), local: true, team: 0);
        Node rival = StandIns.Fighter("Rival", new(10f, 0f));
        StaticSettings.IsGameStarted = true;
        Game.Seconds(1.5f);

        foreach (Node fighter in new[] { hero, rival })
            fighter.Get<HeroHealthUI>()!.HideHealthUI(true);

        // Hiding works on the root's zoom, so zero means out of sight. The same call leaves the
        // local fighter's zoom at one.
        Assert.Equal(Vector2.One, Ui(hero).root.Zoom);
        Assert.Equal(Vector2.Zero, Ui(rival).root.Zoom);
    }

    /// <summary>Fighters may spawn touching a bush, before their HUDs know whose they are.</summary>
    [Fact]
    public void HudsHiddenByABushBeforeTheMatchComeBackOnceOut()
    {
        Game.Stage(_ => { });
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), local: true, team: 0);
        Node rival = StandIns.Fighter("Rival", new(10f, 0f));
        Game.Frames();
        foreach (Node fighter in new[] { hero, rival })
            fighter.Get<HeroHealthUI>()!.HideHealthUI(true);

        StaticSettings.IsGameStarted = true;
        Game.Seconds(1.5f);
        // Both were told to hide before the match; once it runs, the request still holds for the
        // rival but not for the local hero.
        Assert.Equal(Vector2.One, Ui(hero).root.Zoom);
        Assert.Equal(Vector2.Zero, Ui(rival).root.Zoom);

        foreach (Node fighter in new[] { hero, rival })
            fighter.Get<HeroHealthUI>()!.HideHealthUI(false);
        Assert.Equal(Vector2.One, Ui(hero).root.Zoom);
        Assert.Equal(Vector2.One, Ui(rival).root.Zoom);
    }

    /// <summary>
    /// The counts run from one digit to five, and 1000 repeats its zeros, so a dropped or cut digit
    /// gives a different string.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(45, "45")]
    [InlineData(123, "123")]
    [InlineData(1000, "1000")]
    [InlineData(98765, "98765")]
    public void NumbersShowEveryDigit(int count, string shown)
    {
        Game.Stage(_ => { });
        Node number = HitNumbers.Damage.Instantiate(Vector2.Zero);
        number.Get<HealingNumbers>()!.SetNumbers(count);
        Assert.Equal(shown, number.Get<HealingNumbers>()!.Shown);
    }

    [Fact]
    public void NumbersOfHitsThatComeTogetherStandOneOverTheOther()
    {
        Game.Stage(_ => { });
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), local: true, team: 0);
        Health health = hero.Get<Health>()!;
        // Both hits land with no frame between them, when two numbers could most easily share one
        // spot.
        for (int hit = 0; hit < 2; hit++)
            health.ShowDamageEffect(150f);
        Game.Seconds(0.1f);
        float[] heights =
        [
            .. Scenes.FindAll<NumberPop>().Where(pop => pop.Node.Active).Select(pop => pop.Node.Position.Y),
        ];
        // Two pops mean that the hits keep their own numbers and are not summed into one 300.
        Assert.Equal(2, heights.Length);
        // A popped digit is under four units tall.
        Assert.True(MathF.Abs(heights[0] - heights[1]) >= 3.8f, $"the numbers stand at {heights[0]} and {heights[1]}");
    }

    [Fact]
    public void AThingsBarShowsWhenFirstGivenAHealthAndFollowsIt()
    {
        Game.Stage(_ => { });
        healthBarSC bar = healthBarSC.Template.Instantiate(Vector2.Zero).Get<healthBarSC>()!;
        Assert.False(bar.Node.Active);
        bar.SetStartHealth(400f);
        // 100.7 of 400 is 0.25175, which equals 0.25 to two decimals; the text cuts the fraction
        // off.
        bar.UpdateHealth(100.7f);
        Assert.True(bar.Node.Active);
        Assert.Equal(0.25f, bar.fillImage.FillAmount, 2);
        Assert.Equal("100", bar.healthText!.Text);
    }

    [Fact]
    public void TwoQuickHitsEndTheirTrailsTogether()
    {
        Node fighter = Started(local: false, team: 1);
        Health health = fighter.Get<Health>()!;
        HeroHealthUI hud = fighter.Get<HeroHealthUI>()!;
        Game.Seconds(1f);
        health.health = health.startHealth * 0.8f;
        hud.UpdateHealth();
        Game.Seconds(0.2f);
        health.health = health.startHealth * 0.5f;
        hud.UpdateHealth();
        // The white bar still reaches the full health 0.2 seconds after the first hit, so the
        // second hit joins a trail that has not yet shrunk.
        Assert.Equal(1f, Ui(fighter).whiteBar.FillAmount, 3);

        // This ends 0.65 seconds after the first hit and 0.45 after the second. By then prevRate
        // has come down to the newest health, 0.5, and the white is fully transparent, so one
        // trail has covered both hits.
        Game.Seconds(0.45f);
        Assert.Equal(0.5f, hud.prevRate, 3);
        Assert.Equal(0f, Ui(fighter).whiteBar.Color.A);
    }

    /// <summary>
    /// Returns a lone fighter in a running match after giving its HUD 1.5 seconds to come up.
    /// Settings that bear on its look must be set before the call.
    /// </summary>
    private Node Started(bool local, int team, string name = "Fighter")
    {
        Game.Stage(_ => { });
        Node fighter = StandIns.Fighter(name, new(0f, 0f), local: local, team: team);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(1.5f);
        return fighter;
    }

    private static Node Hud(Node fighter) => fighter.Get<HeroHealthUI>()!.healthUI!;

    private static IhealthUI Ui(Node fighter) => Hud(fighter).Get<IhealthUI>()!;
}
