/*
 * Builds the widget tree of the HUD above a fighter and registers it as a template, which
 * HeroHealthUI loads by its path and instantiates under the fighter's node. Build lays the name,
 * health bar, magazine and counters out under one face widget, then hands them to an IhealthUI,
 * through which HeroHealthUI and FighterLabels reach them. The texts and fills set here are only
 * starting states that HeroHealthUI overwrites.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The HUD that floats above every fighter: name, health bar, magazine and the counters of the mode.</summary>
public static class HeroHealthTemplate
{
    public const string Path = "HeroHealthUI";

    /// <summary>Pixels of the floating canvas, which is drawn at <see cref="PixelsPerUnit"/>.</summary>
    public const float Width = 420f;

    public const float Height = 150f;

    /// <summary>
    /// At 30 pixels to the unit, the 420 by 150 canvas spans 14 by 5 world units.
    /// </summary>
    public const float PixelsPerUnit = 30f;

    private const float BarWidth = 190f;
    private const float BarHeight = 34f;

    /// <summary>Segments in which the magazine bar is parted.</summary>
    private const int MagazineSegments = 3;

    public static readonly Template Template = new(Path, Build);

    public static void Register() => Templates.Register(Template);

    private static void Build(Node root)
    {
        Widget canvas = root.AddWorldCanvas(Width, Height, PixelsPerUnit, SortingLayer.WorldUI);
        Widget face = canvas.Add(new Widget()).Named("Face");

        Label name = face.Label("", 34f).Sized(Width, 44f).At(Anchor.Top, 0f, 0f).Named("Name");
        // A name is the player's own typing, never markup.
        name.Tags = false;

        Image track = face.Image(Skin.Track).Sized(BarWidth, BarHeight).At(0f, 14f).Named("Health");
        Image trail = track.Image(Skin.Capsule, Color.White.WithAlpha(0f)).Inset(5f).Named("Trail");
        trail.FillAmount = 1f;
        // Has to stay a direct child of the track, because FighterLabels measures the bar through
        // the fill's parent.
        Image fill = track.Image(Skin.BarFill(Hue.Red)).Inset(5f).Named("Fill");
        Label number = track.Label("", 24f).Inset(0f, -3f, 0f, 0f).Named("Number");

        Widget magazine = face.Add(new Widget()).Sized(BarWidth - 20f, 16f).At(0f, -15f).Named("Magazine");
        magazine.Image(Skin.Track);
        Image reload = magazine.Image(Skin.Capsule, Palette.Lilac.WithAlpha(0.55f)).Inset(3f).Named("Reload");
        Image ammo = magazine.Image(Skin.BarFill(Hue.Orange)).Inset(3f).Named("Ammo");
        // Two cuts part the 170 pixel bar in three: (1/3 - 0.5) * 170 puts the first about 28
        // pixels left of the middle, and the second lands as far right.
        for (int cut = 1; cut < MagazineSegments; cut++)
            magazine
                .Image(Skin.Capsule, Palette.Ink)
                .Sized(5f, 16f)
                .At((cut / (float)MagazineSegments - 0.5f) * (BarWidth - 20f), 0f);

        // The counters of the mode stand on the right of the bar, clear of the head below.
        Widget counters = face.Column(gap: 0f, new Vector2(0f, 0.5f))
            .Sized(80f, 80f)
            .At(BarWidth / 2f + 46f, 4f)
            .Named("Counters");
        (Widget gems, Label gemText) = Counter(counters, PickupArt.Gem, "Gems");
        (Widget energy, Label energyText) = Counter(counters, Icons.Energy, "Energy");
        (Widget kills, Label killText) = Counter(counters, Icons.Skull, "Kills");

        // HeroHealthUI.Dress picks from FillSprites by index, so their order matters: 0 for an
        // enemy, 1 for the local player, 2 for an ally.
        root.Add(
            new IhealthUI
            {
                root = face,
                FillSprites = [Skin.BarFill(Hue.Red), Skin.BarFill(Hue.Green), Skin.BarFill(Hue.Teal)],
                healthBar = fill,
                whiteBar = trail,
                reloadBar = ammo,
                whiteReloadBar = reload,
                playerNameTxt = name,
                healthText = number,
                gemText = gemText,
                energyText = energyText,
                killText = killText,
                reloadedUI = magazine,
                gemHolderUI = gems,
                energyHolderUI = energy,
                killHolderUI = kills,
            }
        );
        // FloatingHud looks for the IhealthUI on its own node, so both belong on the root.
        root.Add(new FloatingHud());
    }

    private static (Widget holder, Label text) Counter(Widget row, Sprite icon, string name)
    {
        // Starts hidden; HeroHealthUI turns a holder on when the mode counts it.
        Widget holder = row.Row(gap: 2f, new Vector2(0f, 0.5f)).Sized(80f, 38f).Named(name).Hidden();
        holder.Icon(icon, 34f);
        Label text = holder.Label("0", 30f, Palette.Gold);
        return (holder, text);
    }
}
