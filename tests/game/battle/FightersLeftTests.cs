namespace Kettlebrawl.Tests;

/// <summary>The last-stand clock pill counts the rivals still standing, from the start.</summary>
public sealed class FightersLeftTests : GameTest
{
    [Fact]
    public void TheCountOfRivalsLeftShowsEveryRivalAsTheFightBegins()
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.Survivor);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        Game.Frames(2);

        int rivals = HealthDamageManager.instance!.GetNumberPlayerAlive();
        Assert.True(rivals > 0);
        Assert.Equal(rivals.ToString(), StatTypeSC.instance!.enemyLeftText!.Text);
    }
}
