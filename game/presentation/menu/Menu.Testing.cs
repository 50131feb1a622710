namespace Corvanth.Menu;

// Shortcuts for trying the game out. No control of the scene is bound to them, so a player never reaches them.
public sealed partial class Menu
{
    private const int TestCups = 8;
    private const int DebugSouls = 100;

    public void TestArcade()
    {
        Record.playIndex = (int)EventModeData.PlayMode.Arcade;
        StartBattle();
    }

    public void AddSoulDebug()
    {
        if (GlobalController.instance is { debugArcade: true } or { debug: true })
            BigShopSC.instance.IfExists()?.soulsHandler.AddSouls(DebugSouls, "Debug", "Soul", true);
    }

    /// <summary>Sets the hero's cups and plays the chosen battle with them.</summary>
    public void TestingCup()
    {
        ScoreData.SetCharacterScore(TestCups);
        Record.cupPoint = TestCups;
        store.IfExists()?.AssignIndex(5);
        StartBattle();
    }

    public void AddTestCupPoints(int cups)
    {
        ScoreData.SetCharacterScore(cups);
        Record.cupPoint = cups;
        store.IfExists()?.AssignIndex(5);
        Audio.MenuAndSettingsButtonAudio();
        store.IfExists()?.StoreInitialization();
        Record.SaveToDefaultPath();
    }
}
