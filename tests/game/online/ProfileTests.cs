/*
 * Tests the player's header on the menu and the profile editor it opens: name, avatar, standing,
 * cups and level. Some tests launch the full game, while the others use Stage or OpenEditor to
 * build just the header over a seasoned record. The header and editor work on the one static
 * record, so a test sets the record up before they are built and reads it back after a save.
 * Layout tests compare screen rectangles, in which Y grows upward.
 */
namespace Kettlebrawl.Tests;

public sealed class ProfileTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>
    /// Set only once a menu header has been built, so it must not be read before Stage or a launch.
    /// </summary>
    private PlayerProfileSC Header => PlayerProfileSC.instance!;

    [Fact]
    public void TheNameEditorOpensOverTheMenusButtons()
    {
        Game.LaunchSeasoned();
        Game.Click("Name");
        Game.UntilText("YOUR PROFILE", 2f);
        Game.Seconds(0.5f);
        Assert.NotNull(Game.FindButton("SAVE"));
        // The menu's buttons lie under the open dialog, and FindButton must not offer them while
        // they are covered.
        Assert.Null(Game.FindButton("SKILL 1"));
        Assert.Null(Game.FindButton("PLAY"));
    }

    [Fact]
    public void TheEditorMasksBadWordsAndRefusesShortNames()
    {
        OpenEditor();
        ChangeName editor = Scenes.Find<ChangeName>()!;

        // Six characters long but refused as too short, so the outer spaces don't count towards
        // the length. The name saved further down keeps its spaces, as \" Ada \" shows.
        editor.yourNameBox.Text = "  ab  ";
        Game.Click("SAVE");
        Assert.True(Game.Shows(ChangeName.ShortName));
        Assert.Equal("Player 4821", Record.playerName);

        editor.yourNameBox.Text = "";
        Game.Click("SAVE");
        Assert.True(Game.Shows(ChangeName.EmptyName));

        editor.yourNameBox.Text = "Shitty Kid";
        // The mask is applied a moment after typing, not at once, so the text is read only after a
        // wait.
        Game.Seconds(0.6f);
        Assert.Equal("****** Kid", editor.yourNameBox.Text);

        editor.yourNameBox.Text = " Ada ";
        Game.Click("SAVE");
        Game.Seconds(0.5f);
        Assert.Equal(" Ada ", Record.playerName);
        Assert.False(editor.dialog.Active);
    }

    [Fact]
    public void TheEditorFitsItsNameAndGrowsForTheAvatarsGrid()
    {
        OpenEditor();
        ChangeName editor = Scenes.Find<ChangeName>()!;
        Game.Seconds(0.5f);
        Rect window = editor.dialog.Window.ScreenRect;
        Rect save = Game.FindButton("SAVE")!.Value.Rect;
        Rect name = editor.yourNameBox.ScreenRect;
        Rect standing = Scenes.FindNode("Standing")!.Widget!.ScreenRect;
        // SAVE must sit within 90 units of the window's lower edge. The checks below go up from
        // there, through the standing to the name box.
        Assert.InRange(save.Y - window.Y, 0f, 90f);
        // Between the name and the standing, the room for a refused name's reason; nothing else lies empty.
        Assert.InRange(name.Y - standing.YMax, 44f, 140f);
        Assert.InRange(standing.Y - save.YMax, 0f, 80f);

        Game.Click("AVATARS");
        Game.Seconds(0.5f);
        Rect grid = editor.dialog.Window.ScreenRect;
        Assert.True(grid.Height > window.Height + 60f, $"The grid's window {grid} outgrows the name's {window}");
        Rect done = Game.FindButton("DONE")!.Value.Rect;
        Assert.InRange(done.Y - grid.Y, 0f, 90f);

        Game.Click("DONE");
        Game.Seconds(0.5f);
        // Leaving the grid must bring back exactly the earlier window, so no size may carry over
        // from the avatars page.
        Assert.Equal(window, editor.dialog.Window.ScreenRect);
    }

    /// <summary>The profile opened from the menu's header: the player's standing under the name, and nothing on top of anything else.</summary>
    [Fact]
    public void TheProfileShowsThePlayersStandingWithEveryPartInItsOwnPlace()
    {
        Game.LaunchSeasoned();
        Record.winCount = 37;
        Game.Click("Name");
        Game.UntilText("YOUR PROFILE", 2f);
        Game.Seconds(0.5f);

        ChangeName editor = Scenes.Find<ChangeName>()!;
        Assert.Equal("37", editor.winsText.Text);
        Assert.Equal(Amounts.Format(ProfileFigures.TotalScore()), editor.cupsText.Text);
        Assert.Equal(ScoreData.GetLevelRankIcon(Record.level), editor.rankIcon.Sprite);

        Rect window = editor.dialog.Window.ScreenRect;
        Widget standing = Scenes.FindNode("Standing")!.Widget!;
        (string Name, Rect Rect)[] parts =
        [
            ("the avatar", editor.avatarImg.ScreenRect),
            ("the name box", editor.yourNameBox.ScreenRect),
            ("the random name", Game.FindButton("RandomName")!.Value.Rect),
            .. standing.Node.Children.Select(well => (well.Name, well.Widget!.ScreenRect)),
            ("AVATARS", Game.FindButton("AVATARS")!.Value.Rect),
            ("SAVE", Game.FindButton("SAVE")!.Value.Rect),
        ];
        Assert.Equal(3, standing.Node.Children.Count);
        // Growing the outer rectangle by one unit forgives rounding at the edges.
        Assert.True(Screen.Bounds.Grown(1f).Contains(window), $"The window {window} leaves the screen");
        foreach (var (name, rect) in parts)
            Assert.True(window.Grown(1f).Contains(rect), $"{name} {rect} leaves the window {window}");
        // The inner loop starts at i + 1, so each pair is compared once and no part with itself.
        // Eight parts make 28 pairs.
        for (int i = 0; i < parts.Length; i++)
        for (int j = i + 1; j < parts.Length; j++)
            Assert.False(parts[i].Rect.Overlaps(parts[j].Rect), $"{parts[i].Name} overlaps {parts[j].Name}");
        Assert.Empty(Game.Survey().TextFaults());
    }

    /// <summary>
    /// A match in the middle of a word is left alone, as in Classic, while one at the start is
    /// masked and the rest kept. Case doesn't matter, and each masked letter becomes one asterisk.
    /// </summary>
    [Theory]
    [InlineData("Classic", "Classic")]
    [InlineData("Dickens", "****ens")]
    [InlineData("my fag", "my ***")]
    [InlineData("FUCKfuck", "********")]
    public void BadWordsAreMaskedLetterForLetter(string typed, string shown) =>
        Assert.Equal(shown, BadWordFilter.ReplaceBadWords(typed, ["english", "_global"]));

    [Fact]
    public void NamesAreDrawnAsTextAndTheAvatarIsClampedToTheLastOne()
    {
        // The stored avatar 75 is past the end: with 50 avatars numbered from 0, it is brought
        // down to 49 and written back. The colour tag in the name must appear as plain characters.
        Stage(record => (record.playerName, record.avatarURL) = ("<color=#ff0000>Red", "75"));

        Assert.Equal(49, GlobalController.instance.avatarsCount - 1);
        Assert.Equal("49", Record.avatarURL);
        Assert.False(Header.playerNameText.Tags);
        Assert.Equal(UtilitySC.LoadAvatar(49), Header.playerAvatar.Sprite);
    }

    [Fact]
    public void ACachedPictureStaysUntilAnotherAvatarIsChosen()
    {
        // Puts a picture in the cache while the record names avatar 2, so the test can see that
        // the cached picture wins.
        using (Picture picture = Picture.Of(64, 64, _ => { }))
            LoadManager.SaveImage(ChangeName.AvatarImage, picture.ToPng());
        Stage(record => record.avatarURL = "2");
        Game.Seconds(0.2f);
        Assert.Equal(ChangeName.AvatarImage, Header.playerAvatar.Sprite!.Name);

        // Refreshing the header must not delete the cached picture. Only saving a different avatar
        // does that, as the steps below show.
        Header.SetUserInfo(true);
        Game.Seconds(0.2f);
        Assert.NotNull(FileStore.LoadBytes(ChangeName.AvatarImage));

        Game.Click("Name");
        Game.Click("AVATARS");
        Game.Click("Avatar 6");
        Game.Click("DONE");
        Game.Click("SAVE");
        Assert.Null(FileStore.LoadBytes(ChangeName.AvatarImage));
        // The buttons count from 1 and the record from 0, so \"Avatar 6\" is stored as 5.
        Assert.Equal("5", Record.avatarURL);
        Assert.Equal(UtilitySC.LoadAvatar(5), Header.playerAvatar.Sprite);
    }

    /// <summary>A player back from a battle sees its cups arrive on the menu, without a visit to the hero store.</summary>
    [Fact]
    public void CupsWonInTheLastBattleFlyIntoTheHeaderOnTheMenu()
    {
        Game.Season();
        CharacterObject hero = HeroTypeHelper.LoadHero(Record.selectedType);
        hero.score += 7;
        LoadManager.SaveCharacterData(hero);
        Record.cupPoint = 7;
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        // Taken after the hero's score was raised, so it already includes the seven new cups. The
        // header should start seven below it: a total of 100 would show 93, pass 97 and end at
        // 100.
        int total = ProfileFigures.TotalScore();
        Game.Launch();
        Game.UntilScene("Menu");
        Game.Frames(2);
        Assert.StartsWith($"{total - 7}/", Header.scoreText);

        Game.Until(() => Scenes.Find<IconFlight>() is not null, 3f);
        // The bar counts the cups in as they land.
        Game.Until(() => Header.scoreText.StartsWith($"{total - 3}/", StringComparison.Ordinal), 3f);
        Game.Seconds(3f);
        Assert.StartsWith($"{total}/", Header.scoreText);
        // The waiting cups are used up once they have been shown, so they are not counted in
        // again.
        Assert.Equal(0, Record.cupPoint);
        Assert.Equal(total, Record.totalCupPoint);
    }

    [Fact]
    public void TheBarFillsTheTrophyRoadSegment()
    {
        // Ten out of 0 to 20 fills exactly half, but eleven gives 12/21, about 0.571, and not
        // 11/20, which is 0.55. A plain ratio would fail the second check.
        Assert.Equal(0.5f, PlayerProfileSC.FillOf(10, 0, 20));
        Assert.Equal(12f / 21f, PlayerProfileSC.FillOf(11, 0, 20));
    }

    [Fact]
    public void ExperienceRaisesOneLevelACall()
    {
        Stage();
        Record.level = 1;
        // Enough experience for more than one level, which shows that a single call stops after
        // one and the next call takes the following level.
        Record.exp = 3 * ScoreData.GetPlayerLevelExp(2);
        Header.CheckPlayerLevelUp();
        Assert.Equal(2, Record.level);
        Header.CheckPlayerLevelUp();
        Assert.Equal(3, Record.level);
    }

    /// <summary>
    /// The order is fixed: Season fills the record, setup changes it, and only then is the header
    /// built from it. The two frames let the header settle before a test reads it.
    /// </summary>
    private void Stage(Action<PlayerGlobalSettings>? setup = null)
    {
        Game.Season();
        setup?.Invoke(Record);
        Game.Stage(scene => PlayerProfileSC.Build(scene.AddCanvas("Menu")), "MenuProfile");
        Game.Frames(2);
    }

    private void OpenEditor()
    {
        Game.Season();
        // A known name, set after Season, so that a test can tell that a refused name left it
        // unchanged.
        Record.playerName = "Player 4821";
        Game.Stage(scene => PlayerProfileSC.Build(scene.AddCanvas("Menu")), "MenuProfile");
        Game.Click("Name");
    }
}
