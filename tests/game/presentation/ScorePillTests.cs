namespace Kettlebrawl.Tests;

/// <summary>The score pill at the top of a battle, as a duel against a bot shows it.</summary>
public sealed class ScorePillTests : GameTest
{
    [Fact]
    public void ADuelsPillClosesRoundItsClock()
    {
        Game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.FaceToFace, 2).UntilArena(40f);
        Game.Until(() => StaticSettings.IsGameStarted, 40f);
        Game.Seconds(0.5f);
        Widget pill = Scenes.FindNode("Stats")!.Get<Widget>()!;

        Assert.InRange(pill.Size.X, 150f, 260f);
    }
}
