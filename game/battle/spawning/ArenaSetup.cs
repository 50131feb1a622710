namespace Kettlebrawl.Battle;

/// <summary>
/// Adds to a battle map its camera, its danger zone, its pickup spawners, its energy boxes and the bots' spawner.
/// </summary>
public static class ArenaSetup
{
    /// <summary>What the item spawners drop: guns, shields, boosts, thrown items and swung items.</summary>
    private static Template[] DroppedItems =>
        [
            .. new[]
            {
                DropObject.ObjectType.Gun,
                DropObject.ObjectType.Shield,
                DropObject.ObjectType.Boost,
                DropObject.ObjectType.InstantItem,
                DropObject.ObjectType.CustomWeapon,
            }.Select(kind => PickupTokens.ByKind[(int)kind]),
        ];

    /// <summary>Seconds between gems at the gem spot.</summary>
    private const float GemInterval = 6f;

    public static void Build(Scene scene, MapData map)
    {
        BattleCamera.Build(scene, map);
        DangerZone.Build(scene, map.Zone);
        BattleHud.Build(scene, map);
        AddModeObjects(scene, map);
        AddItemSpawners(scene, map);
        AddEnergyBoxes(scene, map);
        scene
            .Add("BotCustomizer")
            .Add(
                new BotCustomizer
                {
                    allBots = [.. Enum.GetValues<HeroType>().Select(hero => new BotStruct(hero, Bot.TemplateOf(hero)))],
                }
            );
    }

    /// <summary>The templates that the battle reaches by name.</summary>
    public static void RegisterTemplates()
    {
        HeroHealthTemplate.Register();
        Templates.Register(healthBarSC.Template);
        HitNumbers.Register();
        PickupTemplates.Register();
    }

    /// <summary>The gem spot and its spawner, which only the gem modes switch on.</summary>
    private static void AddModeObjects(Scene scene, MapData map)
    {
        Node holder = scene.Add("Mode objects");
        Node spot = holder.Child("GemSpot", map.GemSpot);
        spot.Add(
            new SpriteRenderer
            {
                Sprite = PickupArt.GemSpot,
                SortingLayer = SortingLayer.Items,
                SortingOrder = -1,
            }
        );
        spot.Add(
            new GemSpawnSC
            {
                gemPrefab = PickupTemplates.Gem,
                spawnTime = GemInterval,
                spawnParent = spot,
            }
        );
        // Off until a gem mode switches it on: a battle that has no mode of its own, the duel against a bot, keeps its
        // objects as they are made, and there a gem every few seconds drew the bot away from the fight for nothing.
        spot.Active = false;
        Node[] gemObjects = [spot];
        holder.Add(
            new LevelSettingInfo
            {
                mapSetting = [new(PlayType.DiamondV3, gemObjects), new(PlayType.DiamondV1, gemObjects)],
            }
        );
    }

    /// <summary>Seconds between the shield and boost tokens of one spawner.</summary>
    private const float TokenInterval = 14f;

    /// <summary>Seconds between the thrown-item tokens of one spawner, and between its swung-item tokens.</summary>
    private const float ThrownItemInterval = 18f;

    private const float SwungItemInterval = 24f;

    private static void AddItemSpawners(Scene scene, MapData map)
    {
        Node holder = scene.Add("Item spawners");
        // Every other point drops shields and boosts besides its guns; the rest take turns with thrown and swung items.
        foreach ((int index, Vector2 at) in map.Spawners.Index())
        {
            if (index % 2 == 1)
                PickupTokens
                    .AddSpawner(holder, at + new Vector2(0f, 4f), SpawnItem.DropType.BoostAndShield)
                    .Get<SpawnItem>()!
                    .timeSpawn = TokenInterval;
            else if (index % 4 == 0)
                PickupTokens
                    .AddSpawner(holder, at + new Vector2(0f, 4f), SpawnItem.DropType.InstantItem)
                    .Get<SpawnItem>()!
                    .timeSpawn = ThrownItemInterval;
            else
                PickupTokens
                    .AddSpawner(holder, at + new Vector2(0f, 4f), SpawnItem.DropType.CustomWeapon)
                    .Get<SpawnItem>()!
                    .timeSpawn = SwungItemInterval;
            Node spawner = holder.Child("ItemSpawn", at + new Vector2(0f, 2f));
            spawner.Add(new NetworkView());
            spawner.Add(
                new ItemSpawnSC
                {
                    // The battle's results handler comes after the arena: the spawner asks for it when it drops.
                    ListItems = [.. GunTemplates.Kinds.Select(GunTemplates.Of)],
                }
            );
        }
    }

    /// <summary>
    /// The energy boxes on the map's box points, in the battles against bots: each leaves an energy orb when it
    /// breaks, and fresh bots go for them first. Online battles have none, and the tutorial places its own.
    /// </summary>
    private static void AddEnergyBoxes(Scene scene, MapData map)
    {
        if (Realtime.InRoom || scene.Name == UtilitySC.TutScene)
            return;
        Node holder = scene.Add("Energy boxes");
        foreach (Vector2 feet in map.Boxes)
            ObstacleTemplates.EnergyBox.Instantiate(
                feet + new Vector2(0f, ObstacleTemplates.CrateSide / 2f),
                parent: holder,
                prepare: box => box.Get<ObjectHealth>()!.powerPrefab = PickupTemplates.Energy
            );
    }
}
