/*
 * Checks how the camera director shares out weight and radius among the fighters in its target
 * group. Each test sets the mode or round first and then calls Stage, which builds the camera and
 * fills the two fields that the tests use. Fighters are then added by direct calls or through game
 * events, and the assertions read the group's members.
 */
namespace Kettlebrawl.Tests;

public sealed class CameraDirectorTests : GameTest
{
    private CameraGroupSetup director = null!;
    private Node anchor = null!;

    [Theory]
    [InlineData(EventModeData.PlayMode.Arcade, 0.5f)]
    [InlineData(EventModeData.PlayMode.TeamV3, 0.2f)]
    public void TheFirstFighterBringsTheAnchorWithIt(EventModeData.PlayMode mode, float anchorWeight)
    {
        PlayerGlobalSettings.Instance.playIndex = (int)mode;
        Stage();
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), local: true, team: 0);
        director.SetCameraPosition(hero);
        // The repeated call must change nothing: the anchor and the hero are each listed once, the
        // anchor first.
        director.SetCameraPosition(hero);

        Assert.Equal(
            [(anchor, anchorWeight, 1f), (hero, 0f, 1f)],
            director.group!.Members.Select(member => (member.target!, member.weight, member.radius))
        );
    }

    [Fact]
    public void TheFocusTakesTheWeightFromWhoeverWeighsAsMuch()
    {
        Stage();
        Node[] fighters = [.. Enumerable.Range(0, 3).Select(i => StandIns.Fighter($"F{i}", new(i * 10f, 0f)))];
        foreach (Node fighter in fighters)
            director.AddTargetCameraPosition(fighter);
        // Gives one rival more than the focus and the other less. After the focus moves to the
        // first fighter, the 12 falls to 0 because it would outweigh the focus's 10, while the 3
        // is left alone.
        director.SetCameraViewNewTarget(fighters[1], 12f);
        director.SetCameraViewNewTarget(fighters[2], 3f);

        director.SetCameraViewNewTarget(fighters[0], CameraGroupSetup.FocusWeight);
        director.CheckTargetSameWeight(fighters[0]);

        Assert.Equal([10f, 0f, 3f], director.group!.Members.Select(member => member.weight));
        Assert.Same(fighters[0], director.currentTarget.target);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.TeamV3, true, 2f)]
    [InlineData(EventModeData.PlayMode.TeamV3, false, 0f)]
    [InlineData(EventModeData.PlayMode.BattleRoyal, true, 0f)]
    public void TheDeadLeaveThePictureExceptAHumanOfTheTeamBattle(EventModeData.PlayMode mode, bool human, float kept)
    {
        PlayerGlobalSettings.Instance.playIndex = (int)mode;
        Stage();
        Node fighter = StandIns.Fighter("Fallen", new(0f, 0f), local: human, team: 0);
        director.AddTargetCameraPosition(fighter);
        director.SetCameraViewNewTarget(fighter, CameraGroupSetup.FocusWeight);

        // The death arrives as an event, not as a call on the director, so this also covers its
        // subscription.
        GameEvents.DeathTarget.Broadcast(fighter);

        // The fallen fighter stays a member and only its numbers change. A human in the team
        // battle keeps weight 2 and radius 2, while a bot there, or a human in the battle royale,
        // goes to zero on both.
        GroupMember member = director.group!.Members.Single(each => each.target == fighter);
        Assert.Equal((kept, kept), (member.weight, member.radius));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTourFramesEveryoneAndEndsReadyForTheCountdown(bool laterRound)
    {
        // Must come before Stage, so that the director starts out in a later round.
        if (laterRound)
            PlayerGlobalSettings.Instance.matchData[1] = 1;
        Stage();
        Node hero = StandIns.Fighter("Hero", new(-20f, 0f), local: true, team: 0);
        Node bot = StandIns.Fighter("Bot", new(20f, 0f));
        director.SetCameraPosition(hero);

        // Only the hero was handed to the director, so the bot can enter the group only through
        // this event.
        GameEvents.AllTargets.Broadcast();
        Game.Seconds(0.5f);
        Assert.False(director.gameReady);
        // Half a second in, the tour is under way: the bot is framed with radius 10 and the
        // countdown may not start yet.
        Assert.Contains(director.group!.Members, member => member.target == bot && member.radius == 10f);

        Assert.True(Game.TryUntil(() => director.gameReady, 8f));
        GroupMember local = director.group.Members.Single(member => member.target == hero);
        // The tour has to hand the picture back to the local fighter, which starts with weight 0
        // and must end with 2.
        Assert.Equal((2f, 1f), (local.weight, local.radius));
    }

    private void Stage() =>
        Game.Stage(scene =>
        {
            anchor = scene.Add(CameraGroupSetup.AnchorName);
            // Enabled is set on the collider that the inner Add returns, not on the node, so the
            // 200 by 100 bound is there but switched off.
            scene.Add(CameraGroupSetup.BoundName).Add(new BoxCollider { Size = new(200f, 100f) }).Enabled = false;
            Node camera = scene.Add("FollowCam");
            var group = camera.Add(new TargetGroup());
            director = camera.Add(new CameraGroupSetup { group = group, CamTargetDown = anchor });
        });
}
