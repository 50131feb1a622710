/*
 * Drives the menu by clicks, drags and keys and reads the texts and buttons on screen, from a
 * launch with a seasoned player. Waits such as UntilText and Until let a page or animation arrive
 * within a limit in seconds. The tests also compare the record or hero data, to show that a
 * preview or trial leaves the player's belongings as they were.
 */
namespace Kettlebrawl.Tests;

/// <summary>What the menu shows of rewards and guns before and as they are had: previews, arrows and fly-ins.</summary>
public sealed class ShowingTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void AHeroStillOnTheRoadShowsItselfAndCanBeTriedInABattle()
    {
        Game.LaunchSeasoned();
        Game.Click("Road");
        Game.UntilText("TROPHY ROAD", 3f);
        // The number is the reward's index on the road; 5 is the hero given at 40 cups.
        Game.Click("Preview5");
        Game.UntilText("Reach 40 cup points to unlock this warrior", 3f);
        Assert.True(Game.Shows("BOUNTY HUNTER") && Game.Shows("TYPE:"));
        Assert.Empty(Game.Survey().TextFaults());

        Game.Press(Key.Escape);
        Game.Until(() => !Game.Shows("unlock this warrior"), 2f);
        // Escape closes only the preview, and the road is still there behind it.
        Assert.True(Game.Shows("TROPHY ROAD"));
        Game.Click("Preview5");
        Game.Click("TryHero");
        Game.UntilScene(UtilitySC.LoadScene, 5f);
        // The tried hero is selected for the battle while the player's own is kept in
        // lastSelectHero, ready to be put back. The trial does not unlock the hero.
        Assert.Equal((HeroType.BountyHunter, HeroTypeHelper.DefaultHero), (Record.selectedType, Record.lastSelectHero));
        Assert.False(HeroTypeHelper.LoadHero(HeroType.BountyHunter).isUnlocked);
    }

    [Fact]
    public void APlayerWhoLeavesATrialBattleGetsTheirOwnHeroBack()
    {
        Game.LaunchSeasoned();
        Game.Click("Road");
        Game.Click("Preview5");
        Game.Click("TryHero");
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        // The battle scene is active before the player exists in it, so both are awaited before
        // leaving.
        Game.Until(() => Person.Player.LocalPlayerInstance.Exists(), 20f);
        Game.Seconds(2f);
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Game.Click("Flee");
        Game.UntilScene(UtilitySC.MenuScene, 20f);
        Game.Seconds(2f);
        // Both fields must name the player's own hero again; otherwise the tried one would stay
        // selected in the menu.
        Assert.Equal(
            (HeroTypeHelper.DefaultHero, HeroTypeHelper.DefaultHero),
            (Record.selectedType, Record.lastSelectHero)
        );
        Assert.True(Game.Shows(HeroTypeHelper.DefaultHero.DisplayName().ToUpperInvariant()), Game.Describe());
    }

    [Theory]
    [InlineData("Pass", "TIER 1", "Free1")]
    [InlineData("Road", "TROPHY ROAD", "Preview5")]
    public void ALongListPointsBackToItsCurrentRewardOnceThatScrollsOutOfSight(string open, string title, string near)
    {
        Game.LaunchSeasoned();
        Game.Click(open);
        Game.UntilText(title, 3f);
        Game.Seconds(0.5f);
        // The current reward is in sight at first, so no arrow is needed.
        Assert.Null(Game.FindButton("LeftArrow"));
        // Three drags of 1300 to the left carry the current reward out of sight on the left side,
        // which is why only the left arrow may appear.
        for (int i = 0; i < 3; i++)
            Game.Drag(new Vector2(1500f, 500f), new Vector2(200f, 500f));
        Game.Until(() => Game.FindButton("LeftArrow") is not null, 3f);
        Assert.Null(Game.FindButton("RightArrow"));

        Game.Click("LeftArrow");
        Game.Until(() => Game.FindButton("LeftArrow") is null, 3f);
        // The arrow must bring the list back to the reward and not merely vanish.
        Assert.NotNull(Game.FindButton(near));
    }

    /// <summary>A player with a hero or two finds them standing the shelf's height, not lost in an empty board.</summary>
    [Fact]
    public void ThePowerBoardsHeroesStandFullHeightOnTheShelf()
    {
        Game.LaunchSeasoned();
        Game.Click("SHOP");
        Game.Click("POWER BOARD");
        Game.Seconds(0.8f);
        PowerBoardSC board = PowerBoardSC.instance!;
        Rect shelf = board.cells.ScreenRect;
        Assert.NotEmpty(board.ListPowerCell);
        foreach ((HeroType hero, Card cell) in board.ListPowerCell)
        {
            Assert.True(cell.Node.ActiveInScene);
            // A cell must take up more than 80% of the shelf's height; on a shelf 500 high, that
            // is above 400.
            Assert.True(cell.ScreenRect.Height > 0.8f * shelf.Height, $"{hero}: {cell.ScreenRect} on {shelf}");
            HeroSpineController figure = cell.Node.GetInChildren<HeroSpineController>()!;
            // The figure's node is named after its hero, which shows that the cell holds the right
            // one.
            Assert.Equal(hero.ToString(), figure.Node.Name);
            // The power level, named as the hero store names it, apart from the level that cups give.
            Assert.Contains(Game.Survey().Texts, text =>
                text.Text == $"POWER {HeroTypeHelper.LoadHero(hero).power}" && text.Rect.Overlaps(cell.ScreenRect)
            );
        }
        Assert.Empty(Game.Survey().TextFaults());
        // Cells answer to the hero's name, and the question that follows shows that the cell can
        // be clicked.
        Game.Click(nameof(HeroType.TinyKnight));
        Assert.True(Game.Shows("YES"));
    }

    [Fact]
    public void PointsPouredIntoAHeroFlyIntoItsBarWhichThenClosesByItselfOrByATap()
    {
        Game.LaunchSeasoned();
        int pool = Record.powerPoint;
        // The first pass lets the points fly in until the pop-up closes by itself; the second cuts
        // it short with a tap. The order matters to the expected total further down.
        foreach (bool tap in new[] { false, true })
        {
            Game.Click("SHOP");
            Game.Click("POWER BOARD");
            Game.Click(nameof(HeroType.TinyKnight));
            Game.Click("YES");
            Game.UntilText("CLICK TO CONTINUE", 2f);
            if (tap)
            {
                Game.Click(new Vector2(960f, 540f));
                Game.Until(() => !Game.Shows("CLICK TO CONTINUE"), 1f);
            }
            else
            {
                Game.UntilText($"+{pool}", 5f);
                // In this pass the hero holds exactly the pool's points, shown against what
                // GetPowerPoint(2) asks for.
                Assert.True(Game.Shows($"{pool}/{ScoreData.GetPowerPoint(2)}"));
                Assert.Empty(Game.Survey().TextFaults());
                Game.Until(() => !Game.Shows("CLICK TO CONTINUE"), 3f);
            }
            // The hero keeps the points from the first pass, so the second pass ends at twice the
            // pool. The tap must not lose any points.
            Assert.Equal(pool * (tap ? 2 : 1), HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero).powerPoint);
            Game.Press(Key.Escape);
            Game.Press(Key.Escape);
            Game.Until(() => Game.FindButton("SHOP") is not null, 3f);
            // Pouring emptied the pool, so it is filled again for the next pass and the board is
            // told to show it.
            Record.powerPoint = pool;
            PowerBoardSC.instance!.UpdatePlayerPowerPoint();
        }
    }

    [Fact]
    public void AGunIsTriedOnADummyWithTheNextTierAndTheTryChangesNothing()
    {
        Game.LaunchSeasoned();
        // The cells must be ready before the weapons page is used.
        Game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
        WeaponType gun = Record.equippedGun;
        // The upgrades are kept as text, so the later comparison is by value and notices a change
        // made inside the same object.
        string before = System.Text.Json.JsonSerializer.Serialize(UpgradesData.Instance.localPlayer.Of(gun));
        Game.Click("WEAPONS");
        Game.Click("PreviewGun");
        Game.UntilText("WITH THE NEXT TIER'S UPGRADES", 3f);
        Game.UntilText($"{(int)PreviewScene.DummyHealth}/{(int)PreviewScene.DummyHealth}", 3f);

        // Shots land, the dummy falls and another, unhurt, takes its place.
        string full = $"{(int)PreviewScene.DummyHealth}/{(int)PreviewScene.DummyHealth}";
        Game.Until(() => Game.Shows($"-{Mathf.RoundToInt(PreviewScene.instance!.previewDamage)}"), 5f);
        // The full figure disappearing shows that a hit has lowered the dummy's health.
        Game.Until(() => !Game.Shows(full), 2f);
        // The number of hits needed, rounded up: a health of 1000 and damage of 300 would take 4.
        // The wait then allows 1.5 seconds a shot and 3 more for the new dummy, here 9 seconds.
        float shots = MathF.Ceiling(PreviewScene.DummyHealth / PreviewScene.instance!.previewDamage);
        Game.UntilText(full, shots * 1.5f + 3f);
        Assert.Empty(Game.Survey().TextFaults());

        Game.Press(Key.Escape);
        Game.Until(() => !Game.Shows("WITH THE NEXT TIER'S UPGRADES"), 2f);
        Assert.True(Game.Shows("DETAILS"));
        // The preview used the next tier's upgrades, but the player's own must read exactly as
        // before.
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(UpgradesData.Instance.localPlayer.Of(gun)));
        Assert.Equal(gun, Record.equippedGun);
    }
}
