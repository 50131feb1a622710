/*
 * Checks the two ways out of a scene: a fade to another level and a battle load that Escape can
 * cancel. The constructor registers empty scenes under the names in use, so a change has somewhere
 * to land without building real content.
 */
namespace Kettlebrawl.Tests;

public sealed class SceneChangeTests : GameTest
{
    public SceneChangeTests()
    {
        foreach (string name in (string[])[UtilitySC.LoadScene, UtilitySC.MenuScene, "Next"])
            Scenes.Register(name, _ => { });
    }

    [Fact]
    public void AFadeLeavesEvenAPausedSceneAndCallsBackOnceInTheNext()
    {
        Game.Stage(scene => FaderToLevel.AddTo(scene));
        FaderToLevel fader = Scenes.Find<FaderToLevel>()!;
        List<string> arrivals = [];
        Time.Scale = 0f;

        fader.FadeToLevel("Next", () => arrivals.Add(Scenes.Active.Name));
        // A request made during a fade must be ignored: "Next" still wins and its callback runs
        // once.
        fader.FadeToLevel("Menu");
        Game.Seconds(0.45f);
        Assert.Equal("Stage", Scenes.Active.Name);
        Game.Seconds(1);

        Assert.Equal(["Next"], arrivals);
        Assert.Null(Scenes.Find<FadeCover>());
    }

    /// <summary>
    /// Escape works after 1 or 8 frames at menu stage 4. At stage 3 it has no effect, and after 30
    /// frames it comes too late.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "Menu")]
    [InlineData(4, 8, "Menu")]
    [InlineData(3, 1, "Load")]
    [InlineData(4, 30, "Load")]
    public void EscapeCancelsABattleLoadOnlyWhileItRuns(int menuStage, int framesBeforeEscape, string scene)
    {
        PlayerGlobalSettings.Instance.customMenu = menuStage;
        PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.Arcade;

        LevelManager.LoadGame(0);
        Game.Frames(framesBeforeEscape);
        Game.Press(Key.Escape);
        Game.Seconds(1);

        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Null(Scenes.Find<LevelManager>());
    }
}
