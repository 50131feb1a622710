/*
 * Buys maps from the menu's list, once with enough coins and once without. The first test
 * relaunches the game to see what was saved; the second follows the layers that a shortage opens
 * and closes them one by one.
 */
namespace Kettlebrawl.Tests;

public sealed class MapListTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void ABoughtMapIsPaidForAndKeptTogether()
    {
        Game.LaunchSeasoned();
        Game.Click("MAPS");
        Game.UntilText("CLOCK TOWER", 1f);
        // The list holds one item more than the maps in the settings.
        Assert.Equal(
            GlobalController.instance.gameSettings.pvpLevels.listMap.Count + 1,
            ListMapSC.instance!.listMapItem.Count
        );

        Game.Click("CLOCK TOWER");
        Game.Seconds(0.3f);
        Game.Click("Buy");
        Game.Seconds(1f);
        Assert.Equal(100, Record.souls);

        // Once the map is owned, the same click chooses it instead of asking for payment.
        Game.Click("CLOCK TOWER");
        Assert.Equal(7, Record.mapIndex);
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        Assert.Contains("Clock Tower", Record.ListMaps);
        // The purchase and the remaining souls survive the relaunch together, while the chosen map
        // goes back to -1.
        Assert.Equal((100, -1), (Record.souls, Record.mapIndex));
    }

    [Fact]
    public void WithoutTheCoinsNothingIsPaidAndTheQuestionStays()
    {
        Game.Season();
        Game.Launch().UntilScene(UtilitySC.MenuScene);
        // Set after the launch, on the record in use, to a sum that does not cover the map.
        Record.points = 899;
        Game.Click("MAPS");
        Game.Click("MAPLE HOLLOW");
        Game.Seconds(0.3f);
        Game.Click("Buy");
        Game.Seconds(0.5f);

        Assert.Equal(899, Record.points);
        Assert.DoesNotContain("Maple Hollow", Record.ListMaps);
        // The shortage opens the shop over the list; closing it finds the question still there.
        Assert.True(BigShopSC.instance!.bigStore!.Active);
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.True(Game.Shows("UNLOCK MAP") || Game.Shows("MAPLE HOLLOW"));
        Assert.Equal(ListMapSC.InvalidName, ListMapSC.instance!.GetMapName());
        // Two layers are left, so the first Escape closes the question and the second the list.
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Game.Press(Key.Escape);
        Game.Seconds(0.3f);
        Assert.False(ListMapSC.instance.ListMapUI.Active);
    }
}
