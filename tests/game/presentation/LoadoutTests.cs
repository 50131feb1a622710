/*
 * Walks a seasoned player through both stores from the menu and back. For each store it opens the
 * tile, equips a choice, checks the player's record at once, closes the store and then compares
 * the tile's icon with the one in the design data. The waits of 0.6 seconds let a store finish
 * opening or closing.
 */
namespace Kettlebrawl.Tests;

/// <summary>The loadout tiles beside the menu's hero open the skill and item stores, by the mouse alone.</summary>
public sealed class LoadoutTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void TheTilesOpenTheStoresWhoseChoicesTheyThenShow()
    {
        Game.LaunchSeasoned();
        Game.Seconds(1f);

        Game.Click("SubSkill");
        Game.Seconds(0.6f);
        Assert.True(SkillStoreSC.IsOpen);
        Game.Click("BUFFER SHIELD");
        Game.Click("EQUIP");
        Assert.Equal(SkillType.BufferShield, Record.subSkill);
        // This store is left by Escape and the other by its Back button, so both ways out are
        // covered.
        Game.Press(Key.Escape);
        Game.Seconds(0.6f);
        Assert.False(SkillStoreSC.IsOpen);
        LoadoutButtons tiles = Scenes.Find<LoadoutButtons>()!;
        // The tile is read a couple of frames after closing, which gives it time to take up the
        // new choice.
        Game.Frames(2);
        Assert.Equal(SkillProperties.Design.Find(SkillType.BufferShield)!.skillIcon, tiles.subSkill.Icon);

        Game.Click("WeaponItem");
        Game.Seconds(0.6f);
        Assert.True(CustomWeaponStoreSC.IsOpen);
        Game.Click("BATTLE AXE");
        Game.Click("EQUIP");
        Assert.Equal(WeaponItemType.BattleAxe, Record.equippedWeaponItem);
        Game.Click("Back");
        Game.Seconds(0.6f);
        Assert.False(CustomWeaponStoreSC.IsOpen);
        Game.Frames(2);
        Assert.Equal(
            GlobalController.instance.gameSettings.itemDataSetting.GetWeaponData(WeaponItemType.BattleAxe)!.BoxIcon,
            CustomWeaponIconSC.instance!.icon.Icon
        );
    }
}
