namespace Kettlebrawl.Levels;

/// <summary>
/// Builds "Tutorial": an ordinary battle on a short meadow course, with the player at its left end, two scripted bots
/// behind log walls, a power box, the six zones of the steps, the arrows, the hints, the tip line and a skip button.
/// </summary>
public static class TutorialScene
{
    /// <summary>Where things stand along the course, in map units on its floor.</summary>
    private static readonly Vector2 PlayerStart = new(-86f, 0f),
        FirstBotStart = new(-18f, 0f),
        SecondBotStart = new(132f, 10f),
        PowerBox = new(82f, 10f),
        Finish = new(168f, 10f),
        GunSpot = new(12f, -2f);

    /// <summary>The gun that lies on the course: steady and easy to aim.</summary>
    private const WeaponType TutorialGun = WeaponType.BlasterGun;

    /// <summary>The log walls: the first stops the way until the first bot falls, the second until the second does.</summary>
    private const float FirstWallX = 2f,
        EndWallX = 150f;

    /// <summary>The zones of the steps, in order: where each stands across.</summary>
    private static readonly float[] ZoneX = [-64f, 18f, 48f, 62f, 104f, Finish.X - 4f];

    /// <summary>Units of a zone's box, and of a wall, which reaches the ceiling so that no jump clears it.</summary>
    private const float ZoneWidth = 4f,
        ZoneHeight = 40f,
        WallHeight = 80f,
        WallThickness = 3f;

    /// <summary>Units above a fighter's chest, and above the power box's middle, at which their arrows hover.</summary>
    private const float FighterArrowHeight = 11f,
        BoxArrowHeight = 5f;

    /// <summary>Units from the floor to the power box's middle.</summary>
    private const float BoxLift = 1.5f;

    /// <summary>Units of one length of log wall, as drawn.</summary>
    private const float LogLength = 11f;

    private const HeroType FirstBotHero = HeroType.LightningPolice,
        SecondBotHero = HeroType.LordAntelope;

    /// <summary>The first bot fights with fists, the second with a gun that the power lets the player outlast.</summary>
    private const float SecondBotHealth = 900f;

    /// <summary>
    /// The part of the screen that the camera's group fills. Each focus of the tutorial keeps twenty units round its
    /// fighter where a battle's keeps ten, so at a battle's fill its heroes would stand at half their battle size: the
    /// focus's own margin already holds the arrows and the enemy, and the group takes the whole clear part instead.
    /// </summary>
    private const float CameraFill = 1f;

    public static void Build(Scene scene)
    {
        MapData map = MapData.Of(UtilitySC.TutScene);
        MapLoader.BuildLevel(scene, map);
        BattleRig.Assemble(scene, map);
        CameraGroupSetup? cameraGroup = Scenes.Find<CameraGroupSetup>(includeInactive: true);
        cameraGroup?.Node.Get<CameraRig>()?.fill = CameraFill;

        Node course = scene.Add("Course");
        Node player = Player.TemplateOf(PlayerGlobalSettings.Instance.selectedType).Instantiate(Lifted(PlayerStart));
        Player.LocalPlayerInstance = player;
        Bot first = SpawnBot(FirstBotHero, FirstBotStart, "Sparky", commander => commander.useCustomSetup = true);
        Bot second = SpawnBot(SecondBotHero, SecondBotStart, "Lord Horns", commander =>
            commander.useCustomSecondSetup = true
        );
        second.SetPlayerHealth(SecondBotHealth);

        Node boxHolder = course.Child("PowerBoxHolder", PowerBox);
        Node box = ObstacleTemplates.EnergyBox.Instantiate(
            boxHolder.Position + new Vector2(0f, BoxLift),
            parent: boxHolder
        );
        // It hangs where its arrow points, over the course's floor, whatever strikes it.
        box.Get<Body>()!.Kind = BodyKind.Kinematic;

        // The gun that the rest of the course is fought with lies in the way, past the first wall, and waits there
        // for a player who takes their time over the first bot.
        Node gun = GunTemplates.Of(TutorialGun).Instantiate(Lifted(GunSpot), parent: course);
        gun.Get<GunController>()!.disableAfterSpawn = false;
        gun.Active = true;

        Node firstWall = Wall(course, "FirstWall", new Vector2(FirstWallX, 0f));
        Node endWall = Wall(course, "EndWall", new Vector2(EndWallX, 10f));
        Node[] zones = [.. ZoneX.Select((x, index) => Zone(course, index, x, map))];
        Decorate(course, Finish, "tutorial/flag", 1.1f);

        Widget canvas = scene.AddCanvas("Tutorial", SortingLayer.FightUI, BattleScreen.Order + 1);
        canvas.IgnoresPointer = false;
        Label tip = canvas
            .Label("", FontSizes.Heading, Color.White)
            .Named("Tip")
            .Sized(1500f, 90f)
            .At(Anchor.Top, 0f, -130f);
        KitButton skip = canvas
            .Button("SKIP", null, Hue.Purple, Icons.Play)
            .Named("Skip")
            .Sized(230f, 84f)
            .At(Anchor.TopRight, -180f, -36f);
        skip.Node.Active = false;
        var (moveHolder, moveAnim) = TutorialHints.Move(canvas);
        var (jumpHolder, jumpAnim) = TutorialHints.Jump(canvas);
        var (fireHolder, fireAnim) = TutorialHints.Fire(canvas);

        Node boxArrow = Arrow(course, box, BoxArrowHeight);
        boxHolder.Add(new PowerBoxContents { box = box, arrow = boxArrow.Get<ArrowMarker>() });

        ResultsHandler? handler = Scenes.Find<ResultsHandler>(includeInactive: true);
        TutorialMG director = scene
            .Add("TutorialMG")
            .Add(
                new TutorialMG
                {
                    handler = handler,
                    cameraGroup = cameraGroup,
                    selector = Scenes.Find<InputSelector>(includeInactive: true),
                    moveAnim = moveAnim,
                    fireAnim = fireAnim,
                    jumpAnim = jumpAnim,
                    moveAnimHolder = moveHolder,
                    fireAnimHolder = fireHolder,
                    jumpHolder = jumpHolder,
                    tipsText = tip,
                    TriggerKillBoss = zones[TutorialMG.End],
                    firstWall = firstWall,
                    EndWall = endWall,
                    ArrowFistTarget = Arrow(course, first.Node),
                    ArrowFinalTarget = Arrow(course, second.Node),
                    ArrowBox = boxArrow,
                    RightControl = canvas
                        .Node.Scene?.Roots.Select(root => root.Find("SkillButton"))
                        .FirstOrDefault(found => found is not null),
                    SkipButton = skip.Node,
                    powerBoxHolder = boxHolder,
                    LightingBot = first,
                    LordBot = second,
                }
            );
        skip.Clicked += director.SkipTutorial;
        // A new player learning to move, jump and shoot has nobody to taunt: emotes wait for the first real battle.
        canvas.Node.Add(new DisableButtons { listButton = [HudButton(canvas, "EmoteButton")] });
    }

    private static Button? HudButton(Widget canvas, string name) =>
        canvas
            .Node.Scene?.Roots.Select(root => root.Find(name)?.Get<Button>())
            .FirstOrDefault(found => found is not null);

    private static Vector2 Lifted(Vector2 floor) => floor + new Vector2(0f, FighterRig.StandingHeight);

    /// <summary>A scripted bot: its commander's set-up lets it fight before any match has started.</summary>
    private static Bot SpawnBot(HeroType hero, Vector2 floor, string name, Action<MainCommander> script)
    {
        Node node = Bot.TemplateOf(hero)
            .Instantiate(Lifted(floor), prepare: clone =>
            {
                if (clone.GetInChildren<MainCommander>(includeInactive: true) is { } commander)
                    script(commander);
            });
        Bot bot = node.Get<Bot>()!;
        bot.playerName = name;
        bot.MoveToTheLeft();
        return bot;
    }

    /// <summary>A palisade of logs from the floor to the ceiling.</summary>
    private static Node Wall(Node parent, string name, Vector2 foot)
    {
        Node wall = parent.Child(name, foot);
        wall.Layer = Layers.Ground;
        wall.Add(
            new BoxCollider { Size = new Vector2(WallThickness, WallHeight), Offset = new Vector2(0f, WallHeight / 2f) }
        );
        for (int i = 0; i * LogLength < WallHeight; i++)
            Decorate(wall, wall.Position + new Vector2(0f, i * LogLength), "tutorial/wall", 1f, SortingLayer.Ground);
        return wall;
    }

    private static Node Zone(Node parent, int index, float x, MapData map)
    {
        float floor = map.Ground.First(ledge => ledge.Left <= x && x <= ledge.Right).Top;
        Node zone = parent.Child($"TutorTrigger {index}", new Vector2(x, floor));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector2(ZoneWidth, ZoneHeight),
                Offset = new Vector2(0f, ZoneHeight / 2f),
            }
        );
        zone.Add(new TutorTrigger { triggerIndex = index });
        return zone;
    }

    /// <summary>A bouncing arrow over a target, hidden until its step.</summary>
    private static Node Arrow(Node parent, Node over, float height = FighterArrowHeight)
    {
        Node arrow = parent.Child($"Arrow over {over.Name}", active: false);
        arrow.LocalScale = new Vector2(1.4f);
        arrow.Add(new SpriteRenderer { Sprite = Art.Get("tutorial/arrow"), SortingLayer = SortingLayer.Effects });
        arrow.Add(new ArrowMarker { target = over, height = height });
        return arrow;
    }

    private static void Decorate(
        Node parent,
        Vector2 at,
        string sprite,
        float scale,
        SortingLayer layer = SortingLayer.Scenery
    )
    {
        Node look = parent.Child(sprite, at);
        look.LocalScale = new Vector2(scale);
        look.Add(new SpriteRenderer { Sprite = Art.Get(sprite), SortingLayer = layer });
    }
}
