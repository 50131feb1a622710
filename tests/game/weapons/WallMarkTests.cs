namespace Kettlebrawl.Tests;

/// <summary>In a real duel, shots that miss leave their mark on the drawn ground, and none on the map's unseen edge.</summary>
public sealed class WallMarkTests : GameTest
{
    [Fact]
    public void ShotsAtTheMapsEdgeLeaveNoMarkInTheAir()
    {
        Game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.equippedGun = WeaponType.BlasterGun;
        Game.LoadBattle(EventModeData.PlayMode.FaceToFace, 2, mapIndex: -1).UntilFight();
        Player player = Player.LocalPlayerInstance!.Get<Player>()!;
        Game.Until(() => player.gunPos is { hasGun: true }, 5f, "the hero's gun");
        Rect bounds = MapData.Of(Scenes.Active.Name).Bounds;
        float edge = player.Node.Position.X < 0f ? bounds.X : bounds.XMax;
        float away = MathF.Sign(edge - player.Node.Position.X);

        // Level, towards the nearer edge wall, which the gun reaches from where a duel starts.
        List<Vector2> struck = [];
        for (int shot = 0; shot < 3; shot++)
        {
            Game.PointAtWorld(player.Node.Position + new Vector2(12f * away, -0.3f));
            Game.Hold(MouseButton.Left);
            Game.Seconds(0.3f);
            Game.Release(MouseButton.Left);
            for (int frame = 0; frame < 30; frame++)
            {
                Game.Frames(1);
                struck.AddRange(
                    Scenes
                        .FindAll<OnDisablePoolerMessage>()
                        .Where(effect => effect.Node.ActiveInScene && effect.Node.Name.Contains("Impact"))
                        .Select(effect => effect.Node.Position)
                );
            }
        }

        Assert.Contains(struck, at => MathF.Abs(at.X - edge) < 1.5f);
        Assert.DoesNotContain(Marks(), mark => MathF.Abs(mark.Node.Position.X - edge) < 2.5f);
    }

    /// <summary>
    /// A mark picks its drawing and its turn with the looks' dice: the rules' dice, which a seeded battle's spawns,
    /// heroes and bots' minds draw from, come out as they would have without the shot.
    /// </summary>
    [Fact]
    public void AMarkLeavesTheRulesDiceAsTheyWere()
    {
        Node mark = null!;
        Game.Stage(scene =>
        {
            mark = scene.Add("Mark");
            mark.Add(new SpriteRenderer());
            mark.Add(new BulletHole { spr = [Art.Get("effects/mark1"), Art.Get("effects/mark2")] });
            mark.Active = false;
        });
        Rng.Seed(11);
        float[] plain = [Rng.Value, Rng.Value, Rng.Value];

        Rng.Seed(11);
        mark.Active = true;
        float[] marked = [Rng.Value, Rng.Value, Rng.Value];

        Assert.True(mark.ActiveInScene);
        Assert.Equal(plain, marked);
    }

    private static IEnumerable<BulletHole> Marks() =>
        Scenes.FindAll<BulletHole>().Where(mark => mark.Node.ActiveInScene);
}
