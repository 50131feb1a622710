/*
 * Checks which icon kind the battle radar gives to a thing, and how its icons keep up with the
 * scene. The kind tests put nodes into a staged scene and ask KindOf directly. The others call
 * Radar first, which stages a scene with the battle hud, and then reach the radar through
 * broadcasts or its own methods; nodes must be added after that call, since they go into the scene
 * that it made active.
 */
namespace Kettlebrawl.Tests;

public sealed class RadarTests : GameTest
{
    /// <summary>
    /// The name can outweigh the layer: on Layers.Boost the gem prefab is a gem, but the boots are
    /// a boost. For a drop token the drop type decides. A null kind means no icon, as for a custom
    /// weapon or the ground.
    /// </summary>
    [Theory]
    [InlineData("GemPrefab(Clone)", Layers.Boost, null, HubRadarSC.GemKind)]
    [InlineData("GemSpot", 0, null, HubRadarSC.GemSpotKind)]
    [InlineData("Crate", Layers.DropToken, DropObject.ObjectType.Gun, HubRadarSC.GunKind)]
    [InlineData("Crate", Layers.DropToken, DropObject.ObjectType.Shield, HubRadarSC.ItemKind)]
    [InlineData("Crate", Layers.DropToken, DropObject.ObjectType.InstantItem, HubRadarSC.BoostKind)]
    [InlineData("Crate", Layers.DropToken, DropObject.ObjectType.CustomWeapon, null)]
    [InlineData("Boots", Layers.Boost, null, HubRadarSC.BoostKind)]
    [InlineData("Stranger", Layers.Body, null, HubRadarSC.OpponentKind)]
    [InlineData("Rival", Layers.EnemyBody, null, HubRadarSC.OpponentKind)]
    [InlineData("Rock", Layers.Ground, null, null)]
    public void EachThingGetsTheIconOfItsKind(string name, int layer, DropObject.ObjectType? drop, int? kind)
    {
        Game.Stage(_ => { });
        Node thing = Scenes.Active.Add(name);
        thing.Layer = layer;
        if (drop is { } type)
            thing.Add(new DropObject { type = type });
        Assert.Equal(kind, HubRadarSC.KindOf(thing));
    }

    [Fact]
    public void FightersAreTheLocalOneOrAPartnerBot()
    {
        Game.Stage(StandIns.Floor);
        Node hero = StandIns.Fighter("Hero", StandIns.On(0f), local: true, team: 0);
        Node partner = StandIns.Fighter("Partner", StandIns.On(10f), team: 0);
        // Both fighters are on team 0 and only the hero is local, so KindOf has to tell them apart
        // by more than their team.
        partner.Get<Target>()!.type = TargetType.Player;
        Assert.Equal(HubRadarSC.LocalKind, HubRadarSC.KindOf(hero));
        Assert.Equal(HubRadarSC.PartnerKind, HubRadarSC.KindOf(partner));
    }

    [Fact]
    public void AnIconFollowsItsThingOnceAndGoesWithIt()
    {
        HubRadarSC radar = Radar();
        // This point must land on anchor (0, 0), the lower left corner of the map, and the later
        // (0, 84) on (0.5, 1), the middle of its top edge. The spawn is broadcast twice, yet only
        // one icon may come of it.
        Node gem = Scenes.Active.Add("GemPrefab(Clone)", new Vector2(-140f, -12f));
        GameEvents.SpawnObjects.Broadcast(gem);
        GameEvents.SpawnObjects.Broadcast(gem);
        Game.Frames(2);
        RadarIcon icon = Assert.Single(radar.listRadarItem);
        Assert.Equal(Vector2.Zero, icon.rect.AnchorMin);

        gem.Position = new Vector2(0f, 84f);
        Game.Seconds(0.15f);
        Assert.Equal(new Vector2(0.5f, 1f), icon.rect.AnchorMin);

        // The test broadcasts nothing about the removal, so the radar has to notice by itself that
        // the thing is gone.
        gem.Destroy();
        Game.Seconds(0.15f);
        Assert.Empty(radar.listRadarItem);
    }

    [Fact]
    public void TheHeroIsShownAsItselfOnceTheLedgerKnowsIt()
    {
        HubRadarSC radar = Radar();
        Node hero = StandIns.Fighter("Hero", new(0f, 0f), team: 0);
        // The order matters: the hero is announced while no ledger names it and it was not made
        // local. AllTargets must then make the radar judge the existing icon again.
        GameEvents.SpawnObjects.Broadcast(hero);
        var ledger = Scenes.Active.Add("Ledger").Add(new HealthDamageManager());
        ledger.currentPlayerTarg = hero.Get<Target>();
        radar.hdm = ledger;

        GameEvents.AllTargets.Broadcast();

        Assert.Equal(HubRadarSC.LocalKind, radar.listRadarItem.Single(icon => icon.realTransform == hero).kind);
    }

    [Fact]
    public void TheSwitchHidesTheMapAndIsKept()
    {
        HubRadarSC radar = Radar();
        radar.CheckRadar();
        Assert.True(radar.RadarButton!.Active);
        radar.SwictRadar(false);
        Assert.Equal(Vector2.Zero, radar.Map.Zoom);
        Assert.False(PlayerGlobalSettings.Instance.isRadarOn);
        Assert.True(radar.ToggleButton[1].Active && !radar.ToggleButton[0].Active);
    }

    private HubRadarSC Radar()
    {
        MapData map = MapData.Of("Arena_spring");
        Game.Stage(scene =>
        {
            Node wall = scene.Add(CameraGroupSetup.BoundName, map.Bounds.Center);
            // The wall carries the map's bounds in its position and size. Its collider is
            // disabled, so it marks them without blocking anything.
            wall.Add(new BoxCollider { Size = map.Bounds.Size }).Enabled = false;
            BattleHud.Build(scene, map);
        });
        return Scenes.Find<HubRadarSC>()!;
    }
}
