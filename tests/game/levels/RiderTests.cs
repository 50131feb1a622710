/*
 * Puts whole fighters, gems, bullets and a crate on level pieces and checks what has become of
 * them after some simulated time. A test stages a scene, builds a piece on the result of Site,
 * places a fighter or an object and then reads positions, sprites or flags. Site and Rival add to
 * the active scene, so they must come after staging. Lifts and carriers wait for the StartSpawn
 * broadcast, which RideACarrier leaves out to keep its carrier still. The tests on pickups, damage
 * and sight start from that helper.
 */
namespace Kettlebrawl.Tests.Levels;

/// <summary>Real fighters on the level's pieces, built as the maps build them.</summary>
public sealed class RiderTests : GameTest
{
    /// <summary>
    /// Each call adds another Pieces node, so a test that later looks up what a piece made must
    /// keep the site it built with.
    /// </summary>
    private static PieceSite Site()
    {
        MapData map = MapData.Of("Duel_Clockwork");
        return new PieceSite(Scenes.Active.Add("Pieces"), map, MapTheme.Named(map.Theme), 0);
    }

    /// <summary>
    /// The chest body is what the tests measure for a fighter's place and speed, since the limbs
    /// swing around it. A node without a Fighter, or a fighter without a chest, ends in a null
    /// reference here.
    /// </summary>
    private static Body Chest(Node fighter) => fighter.Get<Fighter>()!.ChestRb!;

    /// <summary>A scene with play started, since fighters stand frozen at their spawns until then.</summary>
    private void Stage(Action<Scene> build)
    {
        Game.Stage(build);
        StaticSettings.IsGameStarted = true;
    }

    [Theory]
    [InlineData("lift")]
    [InlineData("carrier")]
    public void ARiderStaysOnAMovingPlatform(string kind)
    {
        Stage(_ => { });
        Vector2[] route = [new(0f, 10f), new(24f, 10f)];
        Piece piece =
            kind == "lift"
                ? new LiftPiece
                {
                    Route = route,
                    Width = 12f,
                    Speed = 8f,
                    Wait = 3f,
                }
                : new CarrierPiece
                {
                    Route = route,
                    Width = 12f,
                    Speed = 32f,
                    Wait = 3f,
                };
        piece.Build(Site());
        // Placed a standing height above the route's line at 10, so that it starts on its feet on
        // the platform. The second that follows lets it settle before the broadcast sets the
        // platform off.
        Node rider = StandIns.Fighter("Rider", new Vector2(0f, 10f + FighterRig.StandingHeight), local: true);
        Game.Seconds(1f);
        GameEvents.StartSpawn.Broadcast();

        // It rests at the first waypoint, then crosses in 3 s and rests at the far one.
        Game.Seconds(7.5f);

        // For the lift, 3 s of rest and 24 / 8 = 3 s of travel end at 6 s, and the far rest lasts
        // until 9 s, so 7.5 s falls in the middle of that rest.
        Vector2 chest = Chest(rider).Position;
        // The platform is 12 wide around x = 24 and so spans 18 to 30; a chest within 4 of the
        // centre is well on it. The lower limit of 11 in the next check fails a rider that has
        // dropped below the surface at 10.
        Assert.InRange(chest.X, 20f, 28f);
        Assert.InRange(chest.Y, 11f, 10f + FighterRig.StandingHeight + 2f);
    }

    /// <summary>
    /// A player riding a carrier that stands at its first point, on a stage with the pool, the registry, a gun token
    /// spawner over the carrier and whatever else the test builds.
    /// </summary>
    private GunPosition RideACarrier(out SpawnItem spawner, Action<Scene>? more = null)
    {
        // A lambda cannot capture an out parameter, so the spawner is kept in a local until the
        // build has run.
        SpawnItem? made = null;
        Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            made = PickupTokens
                .AddSpawner(scene.Add("Spawners"), new Vector2(0f, 20f), SpawnItem.DropType.Gun)
                .Get<SpawnItem>()!;
            more?.Invoke(scene);
        });
        spawner = made!;
        new CarrierPiece
        {
            Route = [new(0f, 10f), new(24f, 10f)],
            Width = 12f,
            Speed = 32f,
            Wait = 30f,
        }.Build(Site());
        Node rider = Player
            .TemplateOf(HeroType.TinyKnight)
            .Instantiate(new Vector2(0f, 10f + FighterRig.StandingHeight));
        Player.LocalPlayerInstance = rider;
        // The spawns have not started, so the spawner drops only what it is told to.
        Game.Seconds(1.5f);
        // The chest's topmost node is no longer the rider, which shows that the carrier has taken
        // hold of it. Without this check the tests built on this helper could pass with a rider
        // that merely stands there.
        Assert.NotSame(rider, rider.Get<Player>()!.ChestRb!.Node.Root);
        GunPosition mount = rider.Get<Player>()!.gunPos!;
        // The mount must start empty, so that a gun seen on it later can only have come from the
        // test's own drop.
        Assert.Null(mount.gunRB);
        return mount;
    }

    private GunPosition RideACarrier() => RideACarrier(out _);

    /// <summary>Riding leaves a fighter whole: what touches its limbs still finds it, so it takes what falls on it.</summary>
    [Fact]
    public void ARiderOnACarrierTakesAGunDroppedOnIt()
    {
        GunPosition mount = RideACarrier();

        FighterStage.DropGunOn(mount.Node.Get<Fighter>()!, WeaponType.MachineGun);

        Assert.True(Game.TryUntil(() => mount.gunRB is not null, 2f), "the rider never took the gun");
    }

    [Fact]
    public void ARiderOnACarrierTakesAGunTokenThatFallsOnIt()
    {
        GunPosition mount = RideACarrier(out SpawnItem spawner);

        // The token starts at the spawner's height of 20, ten above the carrier's line, and has to
        // fall onto the rider, hence the wait of up to 3 s. The check below asks for this very
        // weapon, so another gun would not pass.
        spawner.SpawnObject(nameof(WeaponType.SharkGun), (int)SpawnItem.DropType.Gun);

        Assert.True(
            Game.TryUntil(() => mount.GetCurrentType() == WeaponType.SharkGun, 3f),
            "the rider never took the token's gun"
        );
    }

    /// <summary>A still box of the other side beside the carrier, with a health, a combat identity and a gun mount.</summary>
    private static Health Rival(Vector2 at)
    {
        // The dummy is made at the right x first and then set to the exact point, height included.
        Health rival = FighterStage.AddDummy(Scenes.Active, at.X, 4f);
        rival.Node.Position = at;
        rival.SetHealth(100000f);
        return rival;
    }

    /// <summary>
    /// What reaches a rider's limbs or chest finds the rider, though a carrier holds it as a child: first aid heals it,
    /// a bush hides it, the thorns of either kind of shield hurt it, and a shot at its head hurts it and is booked
    /// against it, to the shooter.
    /// </summary>
    [Theory]
    [InlineData("first aid")]
    [InlineData("bush")]
    [InlineData("thorns")]
    [InlineData("lone thorns")]
    [InlineData("shot")]
    public void WhatReachesARiderOnACarrierFindsTheRider(string what)
    {
        HealthDamageManager? ledger = null;
        // The mode is set before the scene is built, so whatever reads it on starting up already
        // sees FaceToFace.
        if (what == "shot")
            PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        GunPosition mount = RideACarrier(out _, scene =>
        {
            if (what != "shot")
                return;
            // The three components are joined on a node outside the scene and enter it together,
            // with the results handler already holding the ledger.
            Node controller = new("BattleController");
            ledger = controller.Add(new HealthDamageManager());
            controller.Add(new MultiplayerManager());
            controller.Add(new ResultsHandler { hdm = ledger });
            scene.Add(controller);
        });
        Fighter rider = mount.Node.Get<Fighter>()!;
        // The same identity serves as the hide flag's owner in the bush case and as the key into
        // the ledger in the shot case.
        Target identity = rider.current!;
        Vector2 chest = rider.Node.Position;
        // Half health leaves room both ways: first aid can raise it, thorns or a shot can lower
        // it, and each is measured against the value kept in before.
        rider.health = rider.startHealth / 2f;
        float before = rider.health;

        switch (what)
        {
            case "first aid":
                // The pool sets the kit down on the rider, and the test switches it on. Its going
                // inactive again is the sign that it was taken, and only then is the health
                // compared.
                Node kit = ObjectPooler.instance.GetPooledObject(
                    WeaponArmSC.instance!.GetBooster(BonusType.firstAid),
                    chest
                )!;
                kit.Active = true;
                Assert.True(Game.TryUntil(() => !kit.Active, 1f), "the rider did not take the first aid");
                Assert.True(rider.health > before, "the first aid did not heal the rider");
                break;
            case "bush":
                // The bush stands at the carrier's first point, where the rider rests, so nobody
                // has to move for the leaves to cover it.
                Bush.Add(Scenes.Active.Add("Bushes"), new Vector2(0f, 10f), MapTheme.Named("spring").Prop("bush"));
                Assert.True(Game.TryUntil(() => identity.isHide, 1f), "the bush did not hide the rider");
                // The local player sees itself through the leaves.
                HideTriggerSC bush = Scenes.FindAll<HideTriggerSC>().Single();
                Assert.Equal(HideTriggerSC.SeeThrough, bush.meshRenderer!.Color.A, 0.01f);
                break;
            case "thorns":
                // The rival stands 4 to the right of the rider, and the pooled shield is placed on
                // the rival, so damage to the rider has to come from the thorns reaching across.
                Health rival = Rival(chest + new Vector2(4f, 0f));
                ObjectPooler
                    .instance.GetPooledObject(WeaponArmSC.instance!.GetShield(ShieldType.thorns), rival.Node.Position)!
                    .Active = true;
                Assert.True(Game.TryUntil(() => rider.health < before, 1f), "the thorns did not hurt the rider");
                break;
            case "lone thorns":
                // The copy is attached to the rival while still switched off, so it wakes with its
                // wearer already in place as its parent.
                Node worn = StandaloneShieldTemplates
                    .SelfContained(ShieldType.thorns)
                    .Instantiate(Rival(chest + new Vector2(4f, 0f)).Node, copy => copy.Active = false);
                worn.Active = true;
                worn.Get<Corvanth.Shields.SpinesShield>()!.ActivateShield(5f, null, 40f);
                Assert.True(Game.TryUntil(() => rider.health < before, 1f), "the thorns did not hurt the rider");
                break;
            case "shot":
                // The shooter stands 14 to the left of the carrier's centre and 3 above the
                // rider's node, so that a level shot to the right comes in at the head.
                Health shooter = Rival(new Vector2(-14f, chest.Y + 3f));
                GunPosition gun = shooter.Node.Get<GunPosition>()!;
                ObjectPooler
                    .instance.GetPooledObject(GunTemplates.Of(WeaponType.RifleGun), shooter.Node.Position)!
                    .Active = true;
                // Firing goes through the mount's gun controller, which is there only after the
                // mount has taken the rifle placed on it.
                Assert.True(Game.TryUntil(() => gun.GetGunController() is not null, 1f), "the shooter took no gun");
                Game.Seconds(0.5f);
                // Checked before the shot, so that a rider the ledger does not know fails with its
                // own message and not at the lookup of its damage entry.
                Assert.True(ledger!.healthDict.ContainsKey(identity), "the ledger did not call the rider's name");
                // Both stick fields are set, so the aim is to the right whichever of them is read.
                gun.joystick = gun.rawJoystick = Vector2.UnitX;
                gun.GetGunController()!.OnFire();
                Assert.True(Game.TryUntil(() => rider.health < before, 1f), "the shot did not hurt the rider");
                // The two sides of a hit are booked apart: the victim's entry names the last
                // dealer, and the shooter's entry holds the damage dealt.
                Assert.Same(shooter.current, ledger.damageAmount[identity].lastDealer);
                Assert.True(ledger.damageAmount[shooter.current!].damageDealt > 0f, "the hit was not booked");
                break;
        }
        // Half of the carrier's width of 12 is 6, so in each case the rider must still be over the
        // carrier, which has not set off.
        Assert.InRange(rider.Node.Position.X, -6f, 6f);
    }

    /// <summary>
    /// A wall of the level that holds the carrier stands between a bot and the rider: the bot does not see through it,
    /// as the rider is not part of the level it rides in.
    /// </summary>
    [Fact]
    public void ABotDoesNotSeeARiderThroughAWallOfTheLevel()
    {
        Node rider = RideACarrier(out _, StandIns.Floor).Node;
        // The wall hangs under the rider's own root, which is the level's while the carrier holds
        // the rider. A sight check that skipped whatever shares the target's root would look
        // straight through it. At x = -12 it stands halfway between the bot at -24 and the rider
        // near 0.
        Node wall = rider.Root.Child("Wall", new Vector2(-12f, 10f));
        wall.Layer = Layers.Ground;
        wall.Add(new BoxCollider { Size = new Vector2(2f, 40f) });
        ArtificialIntelligence.Sight.FieldOfView sight = Bot.TemplateOf(HeroType.TinyKnight)
            .Instantiate(StandIns.On(-24f))
            .Get<ArtificialIntelligence.Sight.FieldOfView>()!;
        Game.Seconds(0.5f);
        Assert.False(sight.ClearLineOfSight(rider), "the bot saw the rider through the wall");

        // The counter-check: with the wall off, the same call must succeed, which shows that the
        // wall, and not distance or facing, blocked the view.
        wall.Active = false;
        Game.Frames(2);
        Assert.True(sight.ClearLineOfSight(rider), "the bot did not see the rider in the open");
    }

    [Fact]
    public void AFighterOnTheSwitchWorksTheLiftAndLeavingLetsItGo()
    {
        Stage(StandIns.Floor);
        // The switch is at x = 10 and the lift at x = -20, so the presser works the slab without
        // touching it.
        var lift = new LiftPiece
        {
            Route = [new(-20f, 4f), new(-20f, 30f)],
            Speed = 4f,
            Wait = 0f,
            Switches = [new(10f, 0f)],
            WhilePressed = true,
        };
        PieceSite site = Site();
        lift.Build(site);
        OnOffButton button = site.Level.Find("Switch")!.Get<OnOffButton>()!;
        Body slab = site.Level.Find("Lift")!.Get<Body>()!;
        GameEvents.StartSpawn.Broadcast();
        Game.Seconds(1f);
        // The broadcast alone does not start a lift that has a switch: after a second it is still
        // at its first point.
        Assert.Equal(4f, slab.Position.Y, 0.01f);

        Node presser = StandIns.Fighter("Presser", StandIns.On(10f));
        Game.Seconds(1f);
        Assert.True(button.isOn);
        // Assert.Same compares references, so PieceArt.Switch has to hand out the same sprite
        // object for a state each time.
        Assert.Same(PieceArt.Switch(true), button.rend!.Sprite);
        // At speed 4 a full second would raise the slab from 4 to about 8; the limit of 5 allows
        // for the time until the press registers.
        Assert.True(slab.Position.Y > 5f);

        presser.Position = StandIns.On(60f);
        // The first half second lets the release register. Only the second one is measured, and
        // over it the height must not change.
        Game.Seconds(0.5f);
        float held = slab.Position.Y;
        Game.Seconds(0.5f);
        Assert.False(button.isOn);
        Assert.Same(PieceArt.Switch(false), button.rend!.Sprite);
        Assert.Equal(held, slab.Position.Y, 0.01f);
    }

    [Fact]
    public void ACrateOnASwitchNeitherPressesItNorLooksPressed()
    {
        Stage(StandIns.Floor);
        OnOffButton button = PieceKit.Switches(Site(), [new(0f, 0f)])[0];
        int presses = 0;
        // Subscribed before the crate exists, so that no press is missed.
        button.ButtonPressed += () => presses++;
        // A box 2 high with its centre at 1.2 has its underside at 0.2, just above the switch's
        // point, so it comes to rest there almost at once.
        Node crate = Scenes.Active.Add("Crate", new Vector2(0f, 1.2f));
        crate.Add(new Body { Mass = 2f });
        crate.Add(new BoxCollider { Size = new Vector2(2f, 2f) });
        Game.Seconds(1f);

        Assert.Same(PieceArt.Switch(false), button.rend!.Sprite);
        Assert.False(button.isOn);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void AFighterLandingOnATrampolineIsThrownUp()
    {
        Stage(StandIns.Floor);
        new TrampolinePiece
        {
            At = Vector2.Zero,
            Width = 8f,
            Launch = 200f,
        }.Build(Site());
        Node jumper = StandIns.Fighter("Jumper", new Vector2(0f, 14f), local: true);

        // The throw is brief and gravity slows it, so the peak over 120 frames is kept instead of
        // a reading at the end. Asking for 150 of the launch speed of 200 leaves room for what is
        // lost before a frame is sampled.
        float fastest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            Game.Frames();
            fastest = MathF.Max(fastest, Chest(jumper).Velocity.Y);
        }

        Assert.True(fastest > 150f, $"left at {fastest} a second");
    }

    [Fact]
    public void BothOfTwoLikeNamedGemsPassThePortals()
    {
        Stage(StandIns.Floor);
        new PortalPiece
        {
            A = new(0f, 0f),
            B = new(60f, 0f),
            Force = 0f,
        }.Build(Site());
        Node first = PickupTemplates.Gem.Instantiate(new Vector2(-1f, 5f));
        Node second = PickupTemplates.Gem.Instantiate(new Vector2(1f, 5f));
        // The equal names are the point of the test: a portal that told its travellers apart by
        // name would take the second gem for the first.
        Assert.Equal(first.Name, second.Name);

        // Portal B is at x = 60. Both gems must be past 50 in the same check, so one that goes
        // through and comes straight back does not count.
        Assert.True(Game.TryUntil(() => first.Position.X > 50f && second.Position.X > 50f, 3f));
    }

    [Fact]
    public void ABotInABushVanishesAndComesBack()
    {
        Stage(StandIns.Floor);
        Node bushes = Scenes.Active.Add("Bushes");
        Bush.Add(bushes, Vector2.Zero, MapTheme.Named("spring").Prop("bush"));
        Node bot = StandIns.Fighter("Hider", StandIns.On(0f));
        Game.Seconds(0.5f);

        Target target = bot.Get<Target>()!;
        Assert.True(target.isHide);
        // Hiding has to switch off each of the bot's sprites; a single one left on would give it
        // away.
        Assert.All(bot.GetAllInChildren<SpriteRenderer>(), sprite => Assert.False(sprite.Enabled));

        bot.Position = StandIns.On(40f);
        Game.Seconds(0.5f);
        Assert.False(target.isHide);
        // One visible sprite is enough to show that the bot is back.
        Assert.Contains(bot.GetAllInChildren<SpriteRenderer>(), sprite => sprite.Enabled);
    }

    [Fact]
    public void ABotBesideABushWithOnlyAHandInItsLeavesStaysInSight()
    {
        Stage(StandIns.Floor);
        Node bushes = Scenes.Active.Add("Bushes");
        Bush.Add(bushes, Vector2.Zero, MapTheme.Named("spring").Prop("bush"));
        // The chest clear of the leaves' edge, facing them, so that the hands and the head reach in.
        Node node = StandIns.Fighter("Beside", StandIns.On(Bush.Size.X / 2f + 1.2f));
        node.Get<Bot>()!.MoveToTheLeft();
        Game.Seconds(0.5f);

        // Proves the setup: a limb on the fighter's own layer does overlap the leaves. Without
        // this, a fighter standing too far away would pass the two checks below. Single also fails
        // the test if the scene holds more than one bush.
        Assert.Contains(node.GetAllInChildren<Collider>(), limb =>
            limb.Layer == node.Layer && Scenes.FindAll<HideTriggerSC>().Single().Node.Get<Collider>()!.Overlaps(limb)
        );
        Assert.False(node.Get<Target>()!.isHide);
        Assert.All(node.GetAllInChildren<SpriteRenderer>(), sprite => Assert.True(sprite.Enabled));
    }

    /// <summary>Most guns' bullets are triggers, which cracked no brick: a bot shot down at a rival under the ice for good.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShotsCrackAnIceBrickAndAFighterThenBreaksIt(bool trigger)
    {
        Stage(StandIns.Floor);
        PieceSite site = Site();
        new IcePiece
        {
            Floor = new Ledge(-4f, 4f, 12f),
            Bricks = 1,
            FragileAtSuddenDeath = false,
        }.Build(site);
        icebrick brick = site.Level.GetInChildren<icebrick>()!;
        // The brick's top is at 12 and a bullet starts at 20 with a steady 60 a second downwards,
        // so it hits after about 0.13 s, well inside the 0.3 s given. Each bullet is destroyed
        // before the next, and three of them must lower the type by exactly 3, whether they are
        // triggers or solid.
        for (int shot = 0; shot < 3; shot++)
        {
            Node bullet = Scenes.Active.Add("Bullet", new Vector2(0f, 20f));
            bullet.Layer = Layers.TurretBullet;
            bullet.Add(
                new Body
                {
                    GravityScale = 0f,
                    Continuous = true,
                    Velocity = new Vector2(0f, -60f),
                }
            );
            bullet.Add(new CircleCollider { Radius = 0.3f, IsTrigger = trigger });
            Game.Seconds(0.3f);
            bullet.Destroy();
        }
        Assert.Equal(icebrick.Whole - 3, brick.type);

        // Puts the brick straight into its dead state instead of shooting it down further. A
        // fighter set on its top at 12 must then make it go inactive.
        brick.SetDeadBrick();
        StandIns.Fighter("Breaker", new Vector2(0f, 12f + FighterRig.StandingHeight));
        Game.Seconds(0.5f);
        Assert.False(brick.Node.Active);
    }

    [Fact]
    public void AVanishingStepLetsAFighterThroughAndComesBack()
    {
        Stage(StandIns.Floor);
        PieceSite site = Site();
        new StepsPiece { At = [new Vector2(0f, 10f)], Width = 6f }.Build(site);
        BoxCollider step = site.Level.Find("Vanishing step")!.Get<BoxCollider>()!;
        Node fighter = StandIns.Fighter("Faller", new Vector2(0f, 10f + FighterRig.StandingHeight));
        Game.Seconds(1f);

        // The step gives way by turning its collider into a trigger, which bodies fall through,
        // and is back once the collider is solid again. The chest's height is checked as well,
        // since the flag alone would not show that the fighter went through.
        Assert.True(step.IsTrigger);
        Assert.True(Chest(fighter).Position.Y < 8f);
        Game.Seconds(5f);
        Assert.False(step.IsTrigger);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABeltCarriesAStandingFighterAlong(bool electric)
    {
        Stage(StandIns.Floor);
        new ConveyorPiece { Belt = new Ledge(-20f, 20f, 2.2f), Electric = electric }.Build(Site());
        // The rider gets no input, so a move from x = -12 to beyond -8 within 2 s has to come from
        // the belt.
        Node rider = StandIns.Fighter("Rider", new Vector2(-12f, 2.2f + FighterRig.StandingHeight), local: true);
        Game.Seconds(2f);
        Assert.True(Chest(rider).Position.X > -8f, $"still at {Chest(rider).Position.X}");
    }

    [Fact]
    public void AFighterWalkingOntoATrampolineIsThrownUpToo()
    {
        Stage(StandIns.Floor);
        new TrampolinePiece
        {
            At = new Vector2(6f, 0f),
            Width = 6f,
            Launch = 200f,
        }.Build(Site());
        Node walker = StandIns.Fighter("Walker", StandIns.On(0f), local: true);
        Game.Seconds(0.5f);
        // The walker is set down by position, not steered: over the middle of the pad, which spans
        // x = 3 to 9, and 1.5 above where it would stand. It thus meets the pad after a short fall
        // and must still be thrown at full strength.
        walker.Position = StandIns.On(6f) + new Vector2(0f, 1.5f);

        float fastest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Frames();
            fastest = MathF.Max(fastest, Chest(walker).Velocity.Y);
        }
        Assert.True(fastest > 150f, $"left at {fastest} a second");
    }
}
