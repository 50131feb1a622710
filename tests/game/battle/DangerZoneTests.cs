/*
 * Checks the shrinking zone through RaidCall's static questions, which answer for the zone now
 * staged. Tests that start the shrink call ChooseMode first, then stage the zone, then call
 * StartRaidCall. The safe circle lies inside the zone's edge, so a fighter can be marked as in
 * danger and yet take no damage.
 */
namespace Kettlebrawl.Tests;

public sealed class DangerZoneTests : GameTest
{
    [Fact]
    public void WithoutAZoneNoPlaceIsSafe()
    {
        // An empty scene has no zone to ask, and the questions must still answer.
        Game.Stage(_ => { });
        Assert.False(RaidCall.InSafeZone(Vector2.Zero));
        Assert.Null(RaidCall.GetSafeZoneAssets());
    }

    [Fact]
    public void AZoneWithoutASafeCircleIsSafeEverywhere()
    {
        Game.Stage(scene => DangerZone.Build(scene, new MapZone()));
        Assert.True(RaidCall.InSafeZone(new Vector2(5000f, 0f)));
        Assert.False(RaidCall.InDeadZone(new Vector2(5000f, 0f)));
    }

    /// <summary>
    /// A zone of radius 100 has a safe circle of 85, and 85 itself still counts as safe.
    /// </summary>
    [Theory]
    [InlineData(84f, true)]
    [InlineData(85f, true)]
    [InlineData(86f, false)]
    public void TheSafeCircleEndsAtItsRadius(float x, bool safe)
    {
        Game.Stage(scene => DangerZone.Build(scene, new MapZone { Radius = 100f }));
        Assert.Equal(safe, RaidCall.InSafeZone(new Vector2(x, 0f)));
        Assert.Equal((85f, Vector2.Zero), RaidCall.GetSafeZoneAssets());
    }

    /// <summary>
    /// The mode's raidCallTime sets the length, not the 90 passed below: 30 is raised to 60, while
    /// 120 stays.
    /// </summary>
    [Theory]
    [InlineData(30f, false, 60f)]
    [InlineData(120f, false, 120f)]
    [InlineData(120f, true, 120f)]
    public void AShortShrinkTakesAMinuteAndATimedModeHasNone(float raidCallTime, bool timed, float shrink)
    {
        ChooseMode(raidCallTime, timed);
        Game.Stage(scene => DangerZone.Build(scene, new MapZone { Radius = 100f }));
        RaidCall zone = RaidCall.instance!;
        zone.StartRaidCall(90f);
        Game.Seconds(shrink / 2f);

        Assert.Equal(shrink, zone.time);
        Assert.Equal(!timed, zone.raidCallZone.Node.Active);
        Assert.Equal(timed ? null : (zone.InnerRadius, Vector2.Zero), RaidCall.GetSafeZoneAssets());
        // Halfway the circle has shrunk but still covers 40. In a timed mode nothing shrinks, so
        // 84 is still within 85.
        Assert.True(RaidCall.InSafeZone(new Vector2(timed ? 84f : 40f, 0f)));
        if (!timed)
            Assert.Equal(0.5f, zone.raidCallZone.Node.LocalScale.X, 1);
    }

    [Fact]
    public void OnlyFightersBeyondTheEdgeTakeTicksAndThoseOutsideTheSafeCircleAreMarked()
    {
        ChooseMode(600f, timed: false);
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            DangerZone.Build(scene, new MapZone { Center = StandIns.On(0f), Radius = 100f });
        });
        Node outside = StandIns.Fighter("Outside", StandIns.On(104f));
        Node nearEdge = StandIns.Fighter("Near the edge", StandIns.On(96f));
        Node inside = StandIns.Fighter("Inside", StandIns.On(10f));
        RaidCall.instance!.StartRaidCall(600f);
        // After 9 of 600 seconds the edge has come in from 100 to about 98.5: 104 is beyond it, 96
        // is within it but outside the safe circle, and 10 is well inside.
        Game.Seconds(9f);

        Assert.True(outside.Get<Health>()!.health < 1000f);
        Assert.Equal(1000f, nearEdge.Get<Health>()!.health);
        Assert.Equal(1000f, inside.Get<Health>()!.health);
        Assert.True(nearEdge.Get<Health>()!.isInDeadZone);
        Assert.False(inside.Get<Health>()!.isInDeadZone);
    }

    private static void ChooseMode(float raidCallTime, bool timed)
    {
        EventModeData.EventData mode = ScoreData.eventData.ListEvents[0];
        mode.raidCallTime = raidCallTime;
        mode.isUseTimer = timed;
        ScoreData.eventData.playEventData = mode;
    }
}
