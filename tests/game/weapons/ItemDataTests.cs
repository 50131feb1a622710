/*
 * Checks how item names and numbers are looked up in the item catalogue.
 */
namespace Kettlebrawl.Tests;

public sealed class ItemDataTests : GameTest
{
    private static readonly ItemData Catalogue = new();

    /// <summary>
    /// Wrong case, an empty name, digits and an unknown word each give None. The digits matter
    /// because Enum.TryParse alone would accept "4" as a value.
    /// </summary>
    [Theory]
    [InlineData("BattleAxe", WeaponItemType.BattleAxe)]
    [InlineData("battleaxe", WeaponItemType.None)]
    [InlineData("", WeaponItemType.None)]
    [InlineData("4", WeaponItemType.None)]
    [InlineData("Spoon", WeaponItemType.None)]
    public void AnItemIsNamedByItsExactMemberName(string name, WeaponItemType expected) =>
        Assert.Equal(expected, Catalogue.GetWeaponItemType(name));

    [Fact]
    public void EveryItemHasOneRecordAndNoneHasNone()
    {
        // Skip(1) passes over None, the lowest value, which must have no record.
        foreach (WeaponItemType type in Enum.GetValues<WeaponItemType>().Skip(1))
            Assert.Equal(type, Catalogue.GetWeaponData((int)type)?.type);
        foreach (InstantWeaponType type in Enum.GetValues<InstantWeaponType>().Skip(1))
            Assert.Equal(type, Catalogue.GetInstantWeaponData((int)type)?.type);
        Assert.Null(Catalogue.GetWeaponData(WeaponItemType.None));
        Assert.Null(Catalogue.GetInstantWeaponData(InstantWeaponType.None));
    }
}
