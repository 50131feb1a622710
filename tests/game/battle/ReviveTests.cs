namespace Kettlebrawl.Tests;

/// <summary>A fighter that falls in a team battle for gems and comes back at its spawn.</summary>
public sealed class ReviveTests : GameTest
{
    /// <summary>
    /// Seconds that the player walks away from its spawn before it falls (0 falls on the spawn itself), and whether
    /// the first gun handed to the revived player is lost before it reaches the hands.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    public void ARevivedPlayerTakesItsGunAndPlaysOn(float walk, bool firstGunLost)
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.DiamondV3);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        Game.Seconds(2f);

        // It falls away from its spawn, or on it, and comes back there.
        if (walk > 0f)
        {
            Game.Hold(Key.D);
            Game.Seconds(walk);
            Game.Release(Key.D);
        }
        // The body falls as a lethal hit makes it fall: it drops its gun and breaks apart.
        Node revived = Game.KnockOutAndRevive();

        if (firstGunLost)
        {
            // The hands stay shut until the first gun comes, which then goes before they can take it.
            GunPosition hands = revived.Get<GunPosition>()!;
            hands.Enabled = false;
            GunController? first = null;
            Game.Until(() => (first = LooseGunNear(revived)) is not null, 5f);
            first!.Node.Active = false;
            hands.Enabled = true;
        }

        Assert.True(Game.TryUntil(() => revived.Get<GunPosition>() is { gunRB: not null }, 5f));
        float from = revived.Position.X;
        Game.Hold(Key.A);
        Game.Seconds(1f);
        Game.Release(Key.A);
        Assert.True(MathF.Abs(revived.Position.X - from) > 3f, $"stood at {from} and is at {revived.Position.X}");
    }

    /// <summary>
    /// Each revive makes the local player anew, and the camera takes the new body into its group; the group keeps
    /// one member for each fighter however often the player comes back.
    /// </summary>
    [Fact]
    public void APlayerWhoFallsAgainAndAgainLeavesTheCameraOneMemberForEachFighter()
    {
        Game.LaunchSeasoned();
        Game.ChooseMode(PlayType.KillingV1);
        Game.Click("PLAY");
        Game.UntilFight(60f);
        Game.Seconds(2f);

        for (int fall = 0; fall < 4; fall++)
        {
            Game.KnockOutAndRevive();
            Game.Seconds(2f);
        }

        List<GroupMember> members = CameraGroupSetup.instance!.group!.Members;
        Node[] twice =
        [
            .. members.GroupBy(member => member.target).Where(same => same.Count() > 1).Select(same => same.Key!),
        ];
        Assert.True(
            twice.Length == 0,
            $"{members.Count} members; twice or more: {string.Join(", ", twice.Select(node => node.Name))}"
        );
        Assert.Contains(members, member => member.target == Player.LocalPlayerInstance);
    }

    private static GunController? LooseGunNear(Node fighter) =>
        Scenes
            .FindAll<GunController>()
            .FirstOrDefault(gun =>
                gun.canBeTaken && !gun.gp.Exists() && Vector2.Distance(gun.Node.Position, fighter.Position) < 8f
            );
}
