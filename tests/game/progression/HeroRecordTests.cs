/*
 * Checks a hero's stored record: its starting figures, growth with power, trials, selection and
 * recovery from damage. Changes are made through CharacterObject or Character and then read back
 * with HeroTypeHelper.LoadHero or a new Entry, so a change that was never saved fails the test.
 */
namespace Kettlebrawl.Tests;

public sealed class HeroRecordTests : GameTest
{
    private const HeroType Panda = HeroType.RoninPanda;

    [Fact]
    public void ANewPlayerOwnsOnlyTheKnightAndNoTwoHeroesAreAlike()
    {
        List<CharacterObject> heroes = HeroTypeHelper
            .AvailableHeroes()
            .ConvertAll(hero => HeroTypeHelper.LoadHero(hero));

        CharacterObject owned = Assert.Single(heroes, hero => hero.isUnlocked);
        Assert.Equal((HeroType.TinyKnight, WeaponType.GrenadeLauncher), (owned.characterType, owned.equipedWeapon));
        // Two heroes may share one or two of these figures; the counts differ only if all three
        // match.
        Assert.Equal(heroes.Count, heroes.DistinctBy(hero => (hero.health, hero.attack, hero.speed)).Count());
        Assert.All(heroes, hero => Assert.InRange(hero.speed, 270f, 330f));
    }

    [Fact]
    public void FiguresGrowWithPower()
    {
        var hero = new CharacterObject { power = 3 };

        Assert.Equal((2688f, 250f, 84f, 168), (hero.GetHealth(), hero.GetAttack(), hero.GetSpeed(), hero.GetSpeedUI()));
    }

    /// <summary>
    /// The price at power 9 is 970: with 969 points CanPowerUp refuses, with 970 it allows and
    /// nothing is left. At power 2, 45 points leave 15, so 30 were spent. PowerUp does not ask
    /// CanPowerUp itself: 15 points at power 1 still give power 2, and the points stop at 0. At
    /// power 10 the level stays, while 5000 becomes 4030.
    /// </summary>
    [Theory]
    [InlineData(1, 15, false, 2, 0)]
    [InlineData(2, 45, true, 3, 15)]
    [InlineData(9, 969, false, 10, 0)]
    [InlineData(9, 970, true, 10, 0)]
    [InlineData(10, 5000, false, 10, 4030)]
    public void APowerUpSpendsPointsAndIsStored(int power, int points, bool allowed, int powerAfter, int pointsAfter)
    {
        var hero = new CharacterObject
        {
            characterType = Panda,
            power = power,
            powerPoint = points,
        };
        Assert.Equal(allowed, hero.CanPowerUp());

        hero.PowerUp();

        CharacterObject stored = HeroTypeHelper.LoadHero(Panda);
        Assert.Equal(
            (powerAfter, pointsAfter, powerAfter == 10),
            (stored.power, stored.powerPoint, stored.IsMaxPower())
        );
    }

    [Fact]
    public void ATrialLastsOneDayAcrossARestart()
    {
        Entry(Panda).SetTrialUnlocked();
        Game.Launch();

        Game.Calendar.Advance(TimeSpan.FromHours(23));
        Assert.True(Entry(Panda).isUnlocked);
        // This brings the total to exactly 24 hours, at which the trial is already over.
        Game.Calendar.Advance(TimeSpan.FromHours(1));
        Assert.False(Entry(Panda).isUnlocked);
    }

    /// <summary>
    /// The trial flag alone does not keep a hero available; its start must also be readable as a
    /// date.
    /// </summary>
    [Fact]
    public void ATrialWhoseStartIsUnreadableIsOver() =>
        Assert.False(new CharacterObject { isTrialUnlock = true, trialTime = "31. Jänner" }.GetTrialUnlock());

    [Fact]
    public void OnlyAnOwnedHeroIsSelectedAndTheOneInUseStaysSo()
    {
        Character panda = Entry(Panda);
        // The panda is not owned yet, so the request has no effect.
        panda.SetSelected(save: true);
        Assert.False(panda.data.isSelected);

        panda.SetUnlockedAndSetSelected();
        Assert.True(HeroTypeHelper.LoadHero(Panda) is { isUnlocked: true, isSelected: true });

        panda.SetUnselected(save: true);
        // Both heroes are told to give up their selection. The panda's record does, while the
        // knight, the hero in use, keeps its own.
        Entry(HeroType.TinyKnight).SetUnselected(save: true);
        Assert.False(HeroTypeHelper.LoadHero(Panda).isSelected);
        Assert.True(HeroTypeHelper.LoadHero(HeroType.TinyKnight).isSelected);
    }

    [Fact]
    public void AnUnreadableRecordIsSetAsideAndTheHeroStartsAsDesigned()
    {
        Game.ExpectErrors = true;
        // The text breaks off in the middle of a key. Writing on this thread makes sure the file
        // is there before LoadHero looks for it.
        LoadManager.WriteString(PathManager.GetCharacterPath() + Panda, "{\"power\":4,\"heal", backgroundThread: false);

        CharacterObject hero = HeroTypeHelper.LoadHero(Panda);

        // Power is 1 and not 4: nothing is salvaged from the part before the break.
        Assert.Equal((1, hero.Design.speed), (hero.power, hero.speed));
        Assert.Single(Directory.GetFiles(DataFolder.Damaged));
    }

    /// <summary>
    /// The new data names only the hero; Init fills in the stored state. Each call therefore shows
    /// what was saved, not what an earlier entry held in memory.
    /// </summary>
    private static Character Entry(HeroType hero)
    {
        var entry = new Character { data = new CharacterObject { characterType = hero } };
        entry.Init();
        return entry;
    }
}
