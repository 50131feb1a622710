/*
 * Checks small scene components mostly one at a time: a test stages a scene, adds a component with
 * the nodes it works on, lets time pass where needed and reads the resulting state. Some of that
 * state outlives a scene, such as the layer collision table and the sound setting, so the tests
 * check or set it before relying on it. Those with fighters also set IsGameStarted, because
 * fighters stand frozen without it.
 */
namespace Kettlebrawl.Tests.Levels;

public sealed class SceneRuleTests : GameTest
{
    [Fact]
    public void LayerPairsThatPassThroughComeBackWithTheNextMap()
    {
        // The collision table belongs to Physics and not to a scene, so a pair switched off by one
        // map would stay off in the next unless something puts it back. This line makes sure that
        // the pair collides to begin with.
        Assert.True(Physics.LayersCollide(Layers.Debris, Layers.Ground));
        Game.Stage(
            scene =>
                scene
                    .Add("Pass")
                    .Add(
                        new IgnoreCollisionLayers
                        {
                            ListIgnoreLayers = [new() { layer1 = Layers.Debris, layer2 = Layers.Ground }],
                        }
                    ),
            "Passing"
        );
        Assert.False(Physics.LayersCollide(Layers.Debris, Layers.Ground));

        Game.Stage(_ => { }, "Next");
        Assert.True(Physics.LayersCollide(Layers.Debris, Layers.Ground));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScenesOwnSoundWaitsForTheSoundSwitch(bool soundOn)
    {
        // Set before staging, because the sound is due to start by itself with the scene.
        PlayerGlobalSettings.Instance.sound = soundOn;
        Node place = null!;
        Game.Stage(scene =>
        {
            place = scene.Add("Wind");
            place.Add(
                new PlayAudioTriggerSC
                {
                    clip = Sounds.Get("levels/wind-loop"),
                    isPlayAwake = true,
                    isLoop = true,
                }
            );
        });
        // The pattern is false for a missing source as well as for a silent one, so either will do
        // when the sound is off.
        Assert.Equal(soundOn, place.Get<SoundSource>() is { IsPlaying: true });
    }

    [Fact]
    public void TheCentreOfMassIsPutInTheBodysOwnCoordinates()
    {
        Game.Stage(_ => { });
        Node plank = Scenes.Active.Add("Plank", new Vector2(10f, 5f));
        Body body = plank.Add(new Body());
        plank.Add(new BoxCollider { Size = new Vector2(8f, 1f) });
        Node mark = Scenes.Active.Add("Mark", new Vector2(13f, 5f));
        // The mark at (13, 5) less the plank at (10, 5) gives (3, 0). No frame runs before the
        // check, so the component does its work on being added and needs its mark and body set by
        // then.
        plank.Add(new PointOfMass { massPoint = mark, rb = body });
        Assert.Equal(new Vector2(3f, 0f), body.CenterOfMass);
    }

    [Fact]
    public void ObjectsComeOnOnceTheWatchedOnesAreGone()
    {
        Game.Stage(_ => { });
        Node watched = Scenes.Active.Add("Plank");
        Node span = Scenes.Active.Add("Span");
        span.Active = false;
        Scenes
            .Active.Add("Trigger")
            .Add(new ObjectTriggerEnable { ListDisableObject = [watched], ListEnableObject = [span] });
        // While the watched plank exists, a full second must change nothing. After it is
        // destroyed, the span has 0.6 s to come on.
        Game.Seconds(1f);
        Assert.False(span.Active);

        watched.Destroy();
        Game.Seconds(0.6f);
        Assert.True(span.Active);
    }

    /// <summary>
    /// Angles count counter-clockwise from straight up and are given as positive degrees: left is
    /// 90, and right is 270 instead of -90. A hit without direction gives 0 for type2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, RotateTextureSheet.rotType.type1, 0f)]
    [InlineData(1f, 0f, RotateTextureSheet.rotType.type1, 270f)]
    [InlineData(-1f, 0f, RotateTextureSheet.rotType.type1, 90f)]
    [InlineData(0f, 0f, RotateTextureSheet.rotType.type2, 0f)]
    public void AHitEffectFacesTheHit(float x, float y, RotateTextureSheet.rotType type, float degrees) =>
        Assert.Equal(degrees, RotateTextureSheet.AngleOf(new Vector2(x, y), type), 0.01f);

    [Fact]
    public void AHoldZoneStopsItsFlyerWhileThePlayerIsInside()
    {
        Game.Stage(StandIns.Floor);
        var fly = Scenes.Active.Add("Flyer").Add(new flyMonster());
        Node zone = Scenes.Active.Add("Zone", new Vector2(0f, 4f));
        zone.Layer = Layers.IgnoreRaycast;
        // The zone spans x = -5 to 5, so a player at 0 is inside and one at 40 is well clear.
        zone.Add(new BoxCollider { Size = new Vector2(10f, 10f), IsTrigger = true });
        zone.Add(new outzone { fly = fly });
        StaticSettings.IsGameStarted = true;
        Node player = StandIns.Fighter("Player", StandIns.On(0f), local: true);
        Game.Seconds(0.3f);
        Assert.False(fly.move);

        player.Position = StandIns.On(40f);
        Game.Seconds(0.3f);
        Assert.True(fly.move);
    }

    [Fact]
    public void SlabsFallAwayInTwoWavesWhenSuddenDeathComes()
    {
        Game.Stage(scene => scene.Add("Results").Add(new ResultsHandler()));
        MapData map = MapData.Of("Duel_Clockwork");
        var site = new PieceSite(Scenes.Active.Add("Pieces"), map, MapTheme.Named(map.Theme), 0);
        new CollapsePiece
        {
            First = [new(-5f, 5f, 10f)],
            Second = [new(10f, 20f, 10f)],
            Delay = 2f,
        }.Build(site);
        List<Node> slabs = [.. site.Level.Tree().Where(node => node.Name == "Collapsing slab")];
        // A second without sudden death shows that neither wave falls by itself.
        Game.Seconds(1f);
        Assert.All(slabs, slab => Assert.True(slab.Active));

        ResultsHandler.instance!.sudDeath = true;
        Game.Seconds(0.5f);
        // Half a second after the flag the first wave is gone, while the second still waits out
        // its delay of 2 s; at 2.5 s both are gone. The expected order relies on Tree yielding the
        // slab of the first wave first.
        Assert.Equal([false, true], slabs.Select(slab => slab.Active));
        Game.Seconds(2f);
        Assert.All(slabs, slab => Assert.False(slab.Active));
    }

    [Fact]
    public void AnOverlapZoneListsWhatCanBeHurtInsideIt()
    {
        Game.Stage(StandIns.Floor);
        StaticSettings.IsGameStarted = true;
        Node zone = Scenes.Active.Add("Zone", new Vector2(0f, 4f));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new Vector2(10f, 10f), IsTrigger = true });
        var overlap = zone.Add(new OverlapTriggerSC());
        Node fighter = StandIns.Fighter("Inside", StandIns.On(0f));
        StandIns.Fighter("Outside", StandIns.On(40f));
        Game.Seconds(0.3f);
        // A fighter has several limbs with colliders, yet the list must hold it exactly once, and
        // the fighter outside not at all.
        Assert.Equal([fighter.Get<Fighter>()!], overlap.list.Cast<Fighter>());

        fighter.Position = StandIns.On(-40f);
        Game.Seconds(0.3f);
        Assert.Empty(overlap.list);
    }

    [Fact]
    public void AnArmedPlayerTeleportSendsTheFighterToItsPointOnce()
    {
        Game.Stage(StandIns.Floor);
        StaticSettings.IsGameStarted = true;
        Node player = StandIns.Fighter("Player", StandIns.On(0f), local: true);
        Node point = Scenes.Active.Add("Point", new Vector2(30f, 8f));
        var teleport = Scenes.Active.Add("Teleport").Add(new PlayerTeleportSC { playerTarget = player.Get<Target>() });
        Game.Seconds(0.3f);

        // Triggered without a target point, the teleport must leave the player where it stands,
        // give or take 1.
        teleport.SetTrigger();
        Game.Seconds(0.2f);
        Assert.Equal(0f, player.Position.X, 1f);

        teleport.SetTargetPosition(point);
        teleport.SetTrigger();
        Game.Seconds(0.2f);
        Assert.Equal(30f, player.Position.X, 1f);
        // The flag is cleared by the jump, so one trigger sends the fighter once and does not hold
        // it at the point.
        Assert.False(teleport.isTeleTrigger);
    }
}
