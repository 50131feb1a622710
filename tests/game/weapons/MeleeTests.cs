/*
 * Checks the timing and the effect of punches thrown by holding the left mouse button. Open places
 * a dummy at a chosen distance: close by to be hit, or far off when only the rhythm matters. The
 * last test gives the fighter a gun and shows that the same input then throws no punch.
 */
namespace Kettlebrawl.Tests;

public sealed class MeleeTests : GameTest
{
    private Player player = null!;
    private Health dummy = null!;

    private void Open(float dummyAt = 3.2f)
    {
        Game.Stage(scene =>
        {
            player = FighterStage.Build(scene);
            dummy = FighterStage.AddDummy(scene, dummyAt, height: 6f);
        });
        Game.Seconds(0.5f);
    }

    [Fact]
    public void HeldAimThrowsLeftAndRightPunchesInPairs()
    {
        Open(dummyAt: 40f);
        MeleeCon fists = player.Node.Get<MeleeCon>()!;
        List<(string Hand, float At)> punches = [];
        bool wasLeft = fists.leftPunched;

        Game.PointAtWorld(player.Node.Position + new Vector2(10f, 0f));
        Game.Hold(MouseButton.Left);
        float start = Time.Now;
        for (int frame = 0; frame < 100; frame++)
        {
            Game.Frames();
            // A punch is seen as a change of leftPunched between two frames, so the loop has to
            // look at each frame.
            if (fists.leftPunched != wasLeft)
                punches.Add((fists.leftPunched ? "left" : "right", Time.Now - start));
            wasLeft = fists.leftPunched;
        }

        Assert.Equal(["left", "right", "left", "right"], punches.Select(p => p.Hand).Take(4));
        float first = punches[0].At;
        // Times are counted from the first punch: about 0, 0.25, 0.75 and 1 s. That is a quarter
        // second within a pair and half a second between pairs.
        float[] gaps = [.. punches.Take(4).Select(p => p.At - first)];
        Assert.InRange(gaps[1], 0.23f, 0.28f);
        Assert.InRange(gaps[2], 0.73f, 0.78f);
        Assert.InRange(gaps[3], 0.98f, 1.03f);
    }

    [Fact]
    public void APunchHurtsTheFighterInFront()
    {
        Open();
        float before = dummy.health;

        Game.PointAtWorld(player.Node.Position + new Vector2(10f, 0f));
        Game.Hold(MouseButton.Left);
        Game.Seconds(1.2f);

        Assert.True(dummy.health < before);
    }

    [Fact]
    public void FistsStayDownWhileAGunIsHeld()
    {
        Open();
        foreach (Body part in player.bodyRB)
            part.Node.Tag = Tags.Player;
        // Open adds no pool of its own, so without one the gun is made straight from its template.
        Node gun = ObjectPooler
            .instance.IfExists()
            ?.GetPooledObject(GunTemplates.Of(WeaponType.SawGun), player.Node.Position)
            ?? GunTemplates.Of(WeaponType.SawGun).Instantiate(player.Node.Position);
        gun.Active = true;
        Game.Seconds(0.3f);
        float before = dummy.health;

        Game.PointAtWorld(player.Node.Position + new Vector2(10f, 0f));
        Game.Hold(MouseButton.Left);
        Game.Seconds(1.2f);

        Assert.False(player.gunPos!.melee);
        // The fighter aims at a dummy within punching reach, so unchanged health shows that no
        // fist landed.
        Assert.Equal(before, dummy.health);
    }
}
