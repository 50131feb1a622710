/*
 * Checks which light a fighter's marker shows for its scene, ownership and team, and how the skill
 * glow and hiding act on it. Marked builds the fighter in a named scene, starts the game and hands
 * back the marker that the tests then refresh or hide.
 */
namespace Kettlebrawl.Tests;

public sealed class MarkerLightTests : GameTest
{
    [Theory]
    [InlineData("Arena", true, 0, "player")]
    [InlineData("Arena", false, 0, "partner")]
    [InlineData("Arena", false, 1, "enemy")]
    [InlineData("Tutorial", false, 0, "enemy")]
    [InlineData("ArcadeScene 1", false, 0, "enemy")]
    [InlineData("Menu", true, 0, "none")]
    public void TheMarkerSaysWhoseFighterItIs(string scene, bool local, int team, string glow)
    {
        SpotLightSC marker = Marked(scene, local, team);
        // SingleOrDefault throws if two lights are on, so this also proves that at most one is
        // lit; null stands for none.
        Node? lit = new[] { marker.playerLight, marker.partnerLight, marker.enemyLight }.SingleOrDefault(light =>
            light!.Active
        );
        Assert.Equal(glow, lit?.Name.Replace("SpotLight ", "") ?? "none");
    }

    [Fact]
    public void TheSkillGlowFollowsTheMountButNotOnTheDead()
    {
        SpotLightSC marker = Marked("Arena", local: false, team: 1);
        Target fighter = marker.target!;
        fighter.gunPos = marker.Node.Parent!.Add(new GunPosition { isCanUseSkill = true });

        SpotLightSC.FindAndRefresh(fighter);
        Assert.True(marker.skillLight!.Active);

        // The glow was lit while the fighter lived. With health at zero the refresh leaves it as
        // it was, even though the mount no longer allows the skill.
        fighter.health.health = 0f;
        fighter.gunPos.isCanUseSkill = false;
        SpotLightSC.FindAndRefresh(fighter);
        Assert.True(marker.skillLight.Active);
    }

    [Fact]
    public void AHiddenMarkerComesBackWithItsGlow()
    {
        SpotLightSC marker = Marked("Arena", local: false, team: 1);
        SpotLightSC.FindAndVisible(marker.target, false);
        Assert.False(marker.Node.Active);
        SpotLightSC.FindAndVisible(marker.target, true);
        Assert.True(marker.Node.Active && marker.enemyLight!.Active);
    }

    private SpotLightSC Marked(string scene, bool local, int team)
    {
        Game.Stage(StandIns.Floor, scene);
        Node fighter = StandIns.Fighter("Fighter", StandIns.On(0f), local: local, team: team);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(2.5f);
        return fighter.Get<Target>()!.SpotLight!;
    }
}
