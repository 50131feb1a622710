/*
 * Checks how a bot's TargetingSystem chooses whom to shoot and where to walk. StageOwner makes an
 * empty scene with the owner at the origin, Fighter and Box add candidates, and Meet hands them
 * over, so the calls must come in that order. Distances are therefore plain x coordinates, and the
 * order given to Meet matters, because some choices follow the list and not the distance.
 */
namespace Kettlebrawl.Tests;

public sealed class TargetingTests : GameTest
{
    private TargetingSystem owner = null!;

    /// <summary>
    /// Health and Target refer to each other, so both links are set here by hand.
    /// </summary>
    private Health Fighter(string name, Vector2 at, int team = 0)
    {
        Node node = Scenes.Active.Add(name, at);
        Target target = node.Add(new Target { teamID = team });
        Health health = node.Add(new Health { isTarget = true, current = target });
        target.health = health;
        return health;
    }

    /// <summary>
    /// A box has no Target component, unlike a fighter. The crate and the energy box are built
    /// alike apart from name and place.
    /// </summary>
    private Health Box(string name, Vector2 at) =>
        Scenes.Active.Add(name, at).Add(new ObjectHealth { isTarget = true, health = 100f });

    private void StageOwner(int energy = 0)
    {
        Game.Stage(_ => { });
        Health self = Fighter("Owner", Vector2.Zero);
        self.current!.energy = energy;
        owner = self.Node.Add(new TargetingSystem());
    }

    /// <summary>
    /// Replaces the owner's list, then runs its start-up step on it.
    /// </summary>
    private void Meet(params Health[] others)
    {
        owner.allTargets = [.. others];
        owner.OnInstantiating();
    }

    [Fact]
    public void TheFirstCandidateInListOrderWinsEvenWhenALaterOneIsNearer()
    {
        StageOwner(energy: 2);
        Health far = Fighter("Far", new Vector2(30f, 0f));
        Meet(far, Fighter("Middle", new Vector2(20f, 0f)), Fighter("Near", new Vector2(3f, 0f)));

        Assert.Same(far, owner.GetTargetForShoot(false));
    }

    [Fact]
    public void AnOwnerWithoutEnergyGoesForBoxesFirstAndAnEnergyBoxComesFirstAfterwards()
    {
        StageOwner();
        Health fighter = Fighter("Fighter", new Vector2(5f, 0f));
        Health crate = Box("Crate", new Vector2(25f, 0f));
        Health energy = Box("energybox", new Vector2(30f, 0f));
        Meet(fighter, crate, energy);

        // The energy box wins although it is both the farthest and the last in the list.
        Assert.Same(energy, owner.GetTargetForShoot(false));
        owner.AddTargetforShoot(false);
        // The fighter is left out at first; within the 21 seconds played next it is let in, and
        // the list keeps the order given to Meet.
        Assert.Equal([crate, energy], owner.targets);

        Game.Seconds(21f);
        owner.AddTargetforShoot(false);
        Assert.Equal([fighter, crate, energy], owner.targets);
    }

    [Fact]
    public void OnceEnoughEnergyWasHadBoxesAreIgnoredWhileAFighterIsThere()
    {
        StageOwner(energy: 2);
        Health fighter = Fighter("Fighter", new Vector2(5f, 0f));
        Meet(Box("energybox", new Vector2(3f, 0f)), fighter);
        // Emptied only after the owner has started with 2, so the choice below rests on energy it
        // once had, not on what it has now.
        owner.currentBot!.current!.energy = 0;

        Assert.Same(fighter, owner.GetTargetForShoot(false));
    }

    /// <summary>
    /// The limit of 17.5 is itself within reach. The crate at distance 1 does not count as an
    /// enemy, or the second case would be true. Both fighters are on team 0, which makes no
    /// difference while checkTeam is not set.
    /// </summary>
    [Theory]
    [InlineData(17.5f, true)]
    [InlineData(17.6f, false)]
    public void AnEnemyFighterWithinReachCountsAsAround(float distance, bool around)
    {
        StageOwner();
        Meet(Fighter("Enemy", new Vector2(distance, 0f)), Box("Crate", new Vector2(1f, 0f)));

        Assert.Equal(around, owner.HasEnemyAround());
    }

    [Fact]
    public void InTeamPlayABoxIsNeverTheMainTarget()
    {
        PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.TeamV3;
        StageOwner(energy: 2);
        Health enemy = Fighter("Enemy", new Vector2(10f, 0f), team: 1);
        Health crate = Box("Crate", new Vector2(2f, 0f));
        Meet(Fighter("Mate", new Vector2(4f, 0f)), crate, enemy);
        owner.checkTeam = true;
        // Forced on the owner beforehand: the call must both pass over the crate, though it is
        // nearest, and clear it as main target.
        owner.mainTarget = crate;

        Assert.Same(enemy, owner.GetTargetForShoot(false));
        Assert.Null(owner.mainTarget);
    }

    [Fact]
    public void AWalkGoesToTheNearerOfTwoAndAmongMoreToWhereOneStandsLeavingOneSetOfMarkers()
    {
        StageOwner(energy: 2);
        Health far = Fighter("Far", new Vector2(30f, 0f));
        Health near = Fighter("Near", new Vector2(10f, 0f));
        Meet(far, near);
        // With two candidates distance decides, unlike for shooting: near wins although far is
        // first in the list.
        Assert.Same(near.Node, owner.GetTargetForMove());

        Health behind = Fighter("Behind", new Vector2(-20f, 0f));
        owner.allTargets.Add(behind);
        // Among three the choice is not fixed, so any of the places will do; positions are
        // compared because the node returned may be a marker and not the fighter.
        Vector2[] stands = [far.Node.Position, near.Node.Position, behind.Node.Position];
        for (int choice = 0; choice < 5; choice++)
            Assert.Contains(owner.GetTargetForMove()!.Position, stands);
        Game.Seconds(0.1f);

        // One marker for each of the three targets. Five calls that each left their own set would
        // give 15.
        Assert.Equal(3, Scenes.Active.Roots.Count(root => root.Name == "Move point"));
        // Markers follow the order of allTargets, so the first belongs to far.
        Assert.Same(owner.ListPoints[0], owner.GetClosestPoint(far.Node));
    }
}
