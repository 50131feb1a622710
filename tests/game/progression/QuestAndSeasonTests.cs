/*
 * Checks the plain calculations behind quests and the season clock: what a battle adds to a quest,
 * how the remaining time is written and which quests a battle counts towards. The inputs are built
 * by hand and no game is launched, so the class does not derive from GameTest.
 */
namespace Kettlebrawl.Tests;

public sealed class QuestAndSeasonTests
{
    /// <summary>
    /// Play adds 1 even for a lost battle, and Win adds 1 or 0. Fractions are cut off, not rounded:
    /// 0.9 healed adds 0 and 120.7 damage adds 120. Other adds nothing, however large the figures.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Play, false, 0, 0f, 0f, 0, 1)]
    [InlineData(MissionType.Win, false, 3, 0f, 0f, 0, 0)]
    [InlineData(MissionType.Win, true, 0, 0f, 0f, 0, 1)]
    [InlineData(MissionType.Kill, true, 4, 0f, 0f, 0, 4)]
    [InlineData(MissionType.Heal, true, 0, 0.9f, 0f, 0, 0)]
    [InlineData(MissionType.Damage, true, 0, 0f, 120.7f, 0, 120)]
    [InlineData(MissionType.Collect, true, 0, 0f, 0f, 6, 6)]
    [InlineData(MissionType.Other, true, 9, 9f, 9f, 9, 0)]
    public void ABattleAddsWhatItsQuestKindCounts(
        MissionType type,
        bool won,
        int kills,
        float heal,
        float damage,
        int gems,
        int added
    )
    {
        var info = new HealthDamageManager.PlayerInfo
        {
            isWin = won,
            killCount = kills,
            healNumber = heal,
            damageNumber = damage,
            gem = gems,
        };

        Assert.Equal(added, QuestUpdateSC.AmountOf(type, info));
    }

    /// <summary>
    /// From one day up the minutes are dropped, so 2 days 1 hour gives "2d 1h"; below that, hours
    /// and minutes are shown. Minus 28 hours is held at "0h 0m".
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3, "5h 3m")]
    [InlineData(2, 1, 0, "2d 1h")]
    [InlineData(-1, -4, 0, "0h 0m")]
    public void TheSeasonShowsDaysOrHoursAndNothingBelowZero(int days, int hours, int minutes, string shown) =>
        Assert.Equal(shown, WarriorPassManager.SeasonSpan(new TimeSpan(days, hours, minutes, 0)));

    [Fact]
    public void AHeroQuestCountsInEveryModeAndAModeQuestOnlyInItsOwn()
    {
        var pass = new HeroPassData
        {
            ListMission =
            [
                new MissionItem
                {
                    index = 0,
                    isHeroMission = true,
                    hero = HeroType.Poseidon,
                    eventType = PlayType.DiamondV3,
                },
                new MissionItem { index = 1, eventType = PlayType.DiamondV3 },
                new MissionItem { index = 2, eventType = PlayType.Survivor },
            ],
        };

        // Quest 0 names another mode but still counts, because a hero quest looks only at the
        // hero.
        Assert.Equal([0, 2], pass.GetListMission(HeroType.Poseidon, PlayType.Survivor).Select(quest => quest.index));
        // Here quest 0 has the right mode and the wrong hero, so it drops out.
        Assert.Equal([1], pass.GetListMission(HeroType.TinyKnight, PlayType.DiamondV3).Select(quest => quest.index));
    }
}
