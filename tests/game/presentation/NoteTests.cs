namespace Kettlebrawl.Tests;

public sealed class NoteTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>A player short of points or souls asks for a power-up or an exchange; the note that answers must
    /// leave the page's title and the balances in its header readable.</summary>
    [Theory]
    [InlineData("POWER UP", "COLLECT MORE POWER POINTS", "TINY KNIGHT")]
    [InlineData("SHOP", "You don't have enough golds", "COINS")]
    public void ANoteOnAPageCoversNeitherItsTitleNorItsBalances(string page, string note, string heading)
    {
        Game.LaunchSeasoned();
        Game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
        Record.souls = 0;
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.powerPoint = 0;
        LoadManager.SaveCharacterData(knight);
        CellMaker.maker!.OnUpdatePowerData(HeroType.TinyKnight);

        if (page == "SHOP")
        {
            Game.Click("SHOP");
            Game.UntilText("COINS", 3f);
            Game.Seconds(0.5f);
            Game.Click(Game.Survey().Buttons.First(button => button.Texts.Contains("5")).Point);
        }
        else
        {
            Game.Click("HEROES");
            Game.Click("POWER");
            Game.UntilText("0/20", 3f);
            Game.Seconds(0.5f);
            Game.Click("PowerUpButton");
        }
        Game.Seconds(0.4f);

        ScreenSurvey survey = Game.Survey();
        SeenText shown = survey.Texts.Single(text => text.Text.Contains(note, StringComparison.Ordinal));
        Assert.Contains(survey.Texts, text => text.Text == page);
        Assert.Contains(survey.Texts, text => text.Text == heading);
        Assert.Empty(survey.TextFaults());
        // Every pill of the header stays in sight beside it.
        Assert.All(
            survey.Texts.Where(text => text.Label.Node.Path.Contains("/Corner/", StringComparison.Ordinal)),
            pill => Assert.False(pill.Rect.Overlaps(shown.Rect), $"the note covers {pill.Text}")
        );
    }

    /// <summary>Once the hero has the points, the note that asked for them goes, or it would contradict the panel.</summary>
    [Fact]
    public void TheNoteAskingForPowerPointsGoesOnceTheHeroHasThem()
    {
        Game.LaunchSeasoned();
        Game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroType.TinyKnight);
        knight.powerPoint = 0;
        LoadManager.SaveCharacterData(knight);
        CellMaker.maker!.OnUpdatePowerData(HeroType.TinyKnight);
        Game.Click("HEROES");
        Game.Click("POWER");
        Game.UntilText("0/20", 3f);
        Game.Seconds(0.5f);
        Game.Click("PowerUpButton");
        Game.Seconds(0.4f);
        Assert.True(Game.Shows("COLLECT MORE POWER POINTS"));

        knight.powerPoint = 25;
        LoadManager.SaveCharacterData(knight);
        CellMaker.maker.OnUpdatePowerData(HeroType.TinyKnight);
        CharacterUpgrade.instance!.SetCurrentUpgradeState();
        Game.Seconds(0.3f);
        Assert.True(Game.Shows("READY TO POWER UP!"));
        Assert.False(Game.Shows("COLLECT MORE POWER POINTS"));
    }
}
