namespace Kettlebrawl.Presentation;

/// <summary>
/// The battle's screen HUD, shared by every arena: the radar at the top left, the score pill of the win rule with the
/// clock at the top centre, and places for the kill feed and the live ranking.
/// </summary>
public static partial class BattleHud
{
    public const string Name = "HUDCanvas";

    /// <summary>The radar's size on the screen, in pixels; the arena's shape decides its height.</summary>
    private const float RadarWidth = 290f;

    private const float PillHeight = 84f;

    /// <summary>Pixels from the screen's top to the kill feed's first row: below the menu and emote buttons.</summary>
    private const float KillFeedTop = 290f;

    /// <summary>Canvas order of the settings: over the battle's own screens and boards.</summary>
    private const int SettingsOrder = 60;

    public static Widget Build(Scene scene, MapData map)
    {
        Widget canvas = scene.AddCanvas(Name, SortingLayer.FightUI);
        canvas.Node.Add(new FindCam());
        Widget content = canvas.Add(new Widget()).Named("Content");
        AddRadar(content, map, scene.Name);
        AddStatPill(content);
        DuelSides.AddTo(content);
        AddSettings(scene, content);
        content
            .Column(gap: 10f, new Vector2(1f, 1f))
            .Sized(520f, 300f)
            .At(Anchor.TopRight, -Kit.Margin, -KillFeedTop)
            .Named("KillFeed");
        content
            .Column(gap: 6f, new Vector2(0f, 1f))
            .Sized(540f, 420f)
            .At(Anchor.TopLeft, Kit.Margin, -230f)
            .Named("LiveRanking");
        return canvas;
    }

    /// <summary>The menu button in the top right corner, and the settings that it opens over the battle.</summary>
    private static void AddSettings(Scene scene, Widget content)
    {
        Widget layer = scene.AddCanvas("BattleSettings", SortingLayer.Default, SettingsOrder);
        GameSettingsMenu settings = SettingsScreen.Build(layer, layer.Node);
        content
            .IconButton(Icons.Menu, settings.OpenSettingsFromGame)
            .At(Anchor.TopRight, -Kit.Margin, -Kit.Margin)
            .Named("Menu")
            .KeepsLabelsOff();
        layer.Node.Add(new SettingsBinding { settings = settings });
    }

    private static void AddRadar(Widget content, MapData map, string sceneName)
    {
        float height = Mathf.Clamp(RadarWidth * map.Bounds.Height / map.Bounds.Width, 100f, 200f);
        Widget holder = content
            .Add(new Widget())
            .Sized(RadarWidth, height)
            .At(Anchor.TopLeft, Kit.Margin, -Kit.Margin)
            .Named("Radar")
            .KeepsLabelsOff();
        Widget map2 = holder.Add(new Widget()).Named("Map");
        map2.Image(Skin.Rounded, Palette.Ink).Inset(-6f);
        map2.Image(Skin.Rounded, Color.Hex(0x2b4576).WithAlpha(0.9f));
        map2.Image(Skin.Rounded, Color.Hex(0x3b5d96).WithAlpha(0.6f)).Inset(6f);
        Widget area = map2.Add(new Widget()).Inset(14f).Named("Area");
        // Stretched as the icons' places are, from the arena's bounds to the area's corners.
        area.Image(RadarMap.Of(map, sceneName)).Inset(0f).Named("Terrain").KeepsAspect = false;

        Widget toggles = holder
            .Add(new Widget())
            .Sized(46f, 48f)
            .CenteredAt(Anchor.BottomRight, 34f, 4f)
            .Named("Radar switch")
            .Hidden();
        var radar = map2.Node.Add(
            new HubRadarSC
            {
                area = area,
                radarItem = RadarIconTemplate,
                IconImage = RadarIcons,
                RadarButton = toggles,
            }
        );
        KitButton on = toggles
            .RoundButton(Icons.Target, () => radar.SwictRadar(false), Hue.Blue)
            .Sized(56f, 58f)
            .Named("Radar on");
        KitButton off = toggles
            .RoundButton(Icons.Target, () => radar.SwictRadar(true), Hue.Grey)
            .Sized(56f, 58f)
            .Named("Radar off");
        radar.ToggleButton = [on, off];
    }

    private static readonly Sprite[] RadarIcons =
    [
        Art.Get("hud/radar-you"),
        Art.Get("hud/radar-rival"),
        Art.Get("hud/radar-gun"),
        Art.Get("hud/radar-item"),
        Art.Get("hud/radar-boost"),
        Art.Get("hud/radar-partner"),
        Art.Get("hud/radar-gem"),
        Art.Get("hud/radar-spot"),
    ];

    private static readonly Template RadarIconTemplate = new("RadarIcon", root =>
    {
        Widget icon = root.Add(new Widget()).Sized(30f, 30f);
        // Kinds without a colour of their own are the player's partners and the gem spot.
        Image glow = icon.Image(Art.Get("hud/radar-glow"), Palette.Cyan).Sized(46f, 46f);
        Image picture = icon.Image(null, Color.White).Sized(28f, 28f);
        root.Add(new RadarIcon { icon = picture, effect = glow });
    });
}
