/*
 * Checks the upgrade rules and the stored upgrades list below the screens, by calling UpgradesData
 * and the design tables directly. Purchases change the records in localPlayer, and the tests
 * compare these with totals from the design. Calling Load or launching again shows what was really
 * stored, while otherPlayer holds the values of an opponent or bot. BuyAll is the shared helper
 * that buys a record to its end for guns, shields and boosts alike.
 */
using Newtonsoft.Json.Linq;

namespace Kettlebrawl.Tests;

public sealed class UpgradeTests : GameTest
{
    private const WeaponType Gun = WeaponType.MachineGun;

    private static UpgradesData Upgrades => UpgradesData.Instance;

    private static UpgradeSettings Design => UpgradeSettings.Design;

    [Fact]
    public void EveryGunHasOneUnlockPriceAndANewPlayerCanPayTheFirstStep()
    {
        // The unequal sign between the two conditions is an exclusive or: a gun with both prices
        // set fails, and so does one with neither.
        Assert.All(Design.weaponUpgrades, gun => Assert.True(gun.GoldPrice > 0 != gun.SoulPrice > 0, $"{gun.type}"));
        Assert.True(Design.GetUpgradePrice(0) is { type: UpgradeSettings.UpgradeType.golds, price: <= 70 });
    }

    [Fact]
    public void EveryKindCanBeBoughtToExactlyItsDesignedTotals()
    {
        foreach (WeaponUpgradeSetting gun in Design.weaponUpgrades)
            BuyAll(Upgrades.localPlayer.Of(gun.type), gun, () => Upgrades.Upgrade(gun.type, out _));
        foreach (ShieldUpgradeSetting shield in Design.shieldUpgrades)
            BuyAll(Upgrades.localPlayer.Of(shield.type), shield, () => Upgrades.Upgrade(shield.type, out _));
        foreach (BonusUpgradeSetting boost in Design.bonusUpgrades)
            BuyAll(Upgrades.localPlayer.Of(boost.type), boost, () => Upgrades.Upgrade(boost.type, out _));

        Assert.Equal(WeaponUpgradeData.MaxRealLevel, Upgrades.localPlayer.Of(Gun).realLevel);
        // A finished shield has no next step, and its price then reads as int.MaxValue.
        Assert.Equal(int.MaxValue, Design.GetUpgradeSettings(ShieldType.basic).GetCoinPrice());
    }

    /// <summary>
    /// Without levelsToEndTier the steps add up to 5. Fields of 10 and 5 split them 3 and 2, and
    /// -10 counts by its size, so the rate gets 3 there. Equal fields give 2 and 3. With a single
    /// level both fields still get 1 step each, so the steps can outnumber the levels.
    /// </summary>
    [Theory]
    [InlineData("{ damage: 10, rate: 5 }", 3, 2)]
    [InlineData("{ damage: 5, rate: -10 }", 2, 3)]
    [InlineData("{ damage: 5, rate: 5 }", 2, 3)]
    [InlineData("{ levelsToEndTier: 1, damage: 10, rate: 5 }", 1, 1)]
    public void ATiersLevelsAreSharedWithTheLargestFieldFirst(string yaml, int damageSteps, int rateSteps)
    {
        var tier = YamlValue.Parse(yaml, "tier").As<UpgradeTier<WeaponUpgradeField>>();

        Assert.Equal(
            (damageSteps, rateSteps),
            (tier.UpgradeK(WeaponUpgradeField.damage), tier.UpgradeK(WeaponUpgradeField.rate))
        );
    }

    [Fact]
    public void AStepOnAFullFieldIsPaidForAndStoredButNotCounted()
    {
        WeaponUpgradeData record = Upgrades.localPlayer.Of(Gun);
        // Brings every field of tier 0 to its total, so whichever field the next upgrade draws is
        // already full.
        foreach (var (kind, total) in Design.GetTierData(Gun, 0).fields)
            record.SetValue(kind, total);

        Upgrades.Upgrade(Gun, out WeaponUpgradeField drawn);
        Upgrades.Load();

        // Fetched again after Load, so the check reads what was stored. Here realLevel counts the
        // paid step while level stays at 0.
        record = Upgrades.localPlayer.Of(Gun);
        Assert.Equal((0, 1), (record.level, record.realLevel));
        Assert.True(Design.GetUpgradeSettings(Gun).GetShopUpgradeValue(drawn, 0).Progress > 1f);
    }

    /// <summary>
    /// Coins rise by 10000 a step, with a tier counting as 5 steps: tier 2 and level 4 make 14
    /// steps and 140000. Souls rise by 2 a step up to 10, which is reached at 5 steps and still
    /// holds at 14.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 30000, 6)]
    [InlineData(1, 0, 50000, 10)]
    [InlineData(2, 4, 140000, 10)]
    public void ShieldPricesRiseWithTheStepsTaken(int tier, int level, int moreCoins, int moreSouls)
    {
        ShieldUpgradeSetting shield = Design.GetUpgradeSettings(ShieldType.shock);
        ShieldUpgradeData record = Upgrades.localPlayer.Of(ShieldType.shock);
        (record.currentTier, record.level) = (tier, level);

        Assert.Equal(shield.info.coinPrice + moreCoins, shield.GetCoinPrice());
        Assert.Equal(shield.info.soulsPrice + moreSouls, shield.GetSoulsPrice());
    }

    [Fact]
    public void TheListSurvivesARestartUnderItsStoredKeys()
    {
        Upgrades.UnlockWeapon(Gun);
        Upgrades.Upgrade(Gun, out _);
        string before = Upgrades.localPlayer.ToJson();

        Game.Launch();

        Assert.Equal(before, Upgrades.localPlayer.ToJson());
        // Each line gives the number of records in a list and then the keys of its first record,
        // in order. These keys are what saved files hold, so renaming one would leave its stored
        // value unread.
        Assert.Equal(
            [
                "27 type damage spread rate distance explosion bulletLifeTime bulletSpeed cooldown extraBurst crabSpeed level currentTier realLevel unlocked trialTime",
                "5 type resistance hp damage distance reflect level currentTier",
                "7 type hitPointAid time bulletHp damage speed jumpForce level currentTier rate",
            ],
            JObject.Parse(before).PropertyValues().Select(list => $"{list.Count()} {Keys(list[0]!)}")
        );

        static string Keys(JToken record) => string.Join(' ', record.Children<JProperty>().Select(key => key.Name));
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideBeforeANewOneIsWritten()
    {
        Game.ExpectErrors = true;
        // The text breaks off in the middle of a key, as a half-written file would. Loading must
        // move it to the damaged folder and still leave a usable list.
        LoadManager.WriteString(PathManager.persistentDataPath + "/upgradesData.json", "{\"weaponUpgrades\":[{\"ty");

        Upgrades.Load();

        Assert.Single(Directory.GetFiles(DataFolder.Damaged));
        Assert.NotNull(Upgrades.GetUpgradeData(Gun, isLocal: true));
    }

    /// <summary>
    /// The inputs are text that is no JSON, a JSON null, and lists with a null entry, a NaN, a
    /// negative tier and a null list. The lookup must still return a record, as the pattern fails
    /// on null, with damage and tier at 0.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData("null")]
    [InlineData(
        "{\"weaponUpgrades\":[null,{\"type\":7,\"damage\":\"NaN\",\"currentTier\":-4}],\"bonusUpgrades\":null}"
    )]
    public void NonsenseFromAnOpponentReadsAsNoUpgrades(string json) =>
        Assert.True(UpgradesList.FromJson(json).Find(Gun) is { damage: 0f, currentTier: 0 });

    [Fact]
    public void ATrialGunLocksAfterADayAndAnOwnedOneNever()
    {
        WeaponUpgradeData tried = Upgrades.localPlayer.Of(WeaponType.SawGun);
        (tried.unlocked, tried.trialTime) = (true, Clock.Now);
        Upgrades.UnlockWeapon(Gun);
        // Loads the list again so that the checks below rest on the stored trial time and not on
        // the object set above.
        Upgrades.Load();

        Game.Calendar.Advance(TimeSpan.FromHours(23));
        Assert.True(Upgrades.CheckUnlockWeapon(WeaponType.SawGun));
        // 23 hours and 1 more make exactly 24, and the trial is already over at that point, not
        // just after it.
        Game.Calendar.Advance(TimeSpan.FromHours(1));
        Assert.False(Upgrades.CheckUnlockWeapon(WeaponType.SawGun));
        Assert.True(Upgrades.CheckUnlockWeapon(Gun));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    public void BotsGetWholeTiersAndNothingOfTheLastOnlineOpponent(int botLevel, int tier)
    {
        // Leaves a value behind as a former opponent would. It must be 0 afterwards, so
        // SetBotUpgrades has to clear the old records and not only add to them.
        Upgrades.otherPlayer.Of(Gun).bulletSpeed = 50f;
        PlayerGlobalSettings.Instance.botLevel = botLevel;

        Upgrades.SetBotUpgrades();

        WeaponUpgradeData bot = Upgrades.GetUpgradeData(Gun, isLocal: false)!;
        // A bot gets the full totals up to and including its tier, so even bot level 0 has all of
        // tier 0. The next tiers begin at bot levels 6 and 11 in the rows above.
        float damage = Design.GetUpgradeSettings(Gun).TotalThrough(tier, WeaponUpgradeField.damage);
        Assert.Equal((tier, damage, 0f), (bot.currentTier, bot.damage, bot.bulletSpeed));
    }

    [Fact]
    public void APreviewLeavesThePlayersGunAlone()
    {
        Upgrades.UpgradePreviewWeaponData(Gun, 2, out WeaponUpgradeData preview);

        Assert.True(preview.damage > 0f);
        // The preview must be a separate record: had tier 2 been applied to the player's own gun,
        // its damage would no longer be 0.
        Assert.Equal(0f, Upgrades.localPlayer.Of(Gun).damage);
    }

    /// <summary>
    /// Buys until the record is complete, then expects each field to equal its total through tier
    /// 2, the last one, and one more purchase to throw. The limit of 500 keeps a record that never
    /// completes from hanging the test; the checks after the loop then fail instead.
    /// </summary>
    private static void BuyAll<TField>(UpgradeRecord<TField> record, UpgradeSetting<TField> setting, Action buy)
        where TField : struct, Enum
    {
        for (int step = 0; step < 500 && !record.IsComplete; step++)
            buy();

        Assert.All(Enum.GetValues<TField>(), kind =>
            Assert.Equal(setting.TotalThrough(2, kind), record.GetValue(kind))
        );
        Assert.Throws<InvalidOperationException>(buy);
    }
}
