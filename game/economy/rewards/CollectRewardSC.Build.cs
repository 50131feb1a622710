/*
 * Words a paid prize and constructs the widgets that present it. Build makes one hidden overlay
 * with two stages, the box and the prize, and hands their pieces to the component. Sprites and
 * texts start empty: ShowBoxRewardEffect fills the box, and CheckBoxReward fills the prize from
 * Describe.
 */
namespace Kettlebrawl.Economy;

// How each prize reads on the pop-up, and the pop-up's layout.
public sealed partial class CollectRewardSC
{
    /// <summary>
    /// The first matching arm wins, so the narrower patterns stand first: a hero with isNew true
    /// joins, while one with isNew false falls to the next arm and reads as power points. A hero
    /// prize without a hero matches neither and ends as a gift with no caption.
    /// </summary>
    public static (Sprite Picture, string Caption) Describe(Paid paid) =>
        paid switch
        {
            { kind: RewardType.coin } => (Icons.Coins, "COINS"),
            { kind: RewardType.soul } => (Icons.Souls, "SOULS"),
            { kind: RewardType.point, hero: { } hero } => (Portrait(hero), $"POWER POINTS FOR {Name(hero)}"),
            { kind: RewardType.point } => (Icons.PowerPoint, "POWER POINTS"),
            { kind: RewardType.hero, hero: { } hero, isNew: true } => (Portrait(hero), $"{Name(hero)} JOINS YOU"),
            { kind: RewardType.hero, hero: { } hero } => (Portrait(hero), $"POWER POINTS FOR {Name(hero)}"),
            { kind: RewardType.passCoinRate } => (Icons.PassCoin, "PASS COIN RESERVOIR"),
            _ => (Icons.Gift, ""),
        };

    public static Sprite Portrait(HeroType hero) => Art.Get($"heroes/{hero}/portrait");

    /// <summary>
    /// The invariant culture keeps the capitals the same under any system language.
    /// </summary>
    public static string Name(HeroType hero) => hero.DisplayName().ToUpperInvariant();

    /// <summary>The pop-up, hidden, over everything else of the canvas.</summary>
    public static CollectRewardSC Build(Widget canvas)
    {
        ColorFill overlay = canvas.Shade(0.9f).Named("RewardPopUp").Hidden();
        Widget box = overlay.Box("Box").Sized(560f, 560f).At(0f, 20f);
        Image burst = box.Burst(760f, Palette.Gold.WithAlpha(0.35f));
        Image glow = box.Image(Skin.Glow).Sized(620f).At(0f, -20f).Named("Glow").Hidden();
        glow.IgnoresPointer = true;
        // Body and lid hang on the chest, so Wobble and TapBox move both by moving it, while the
        // burst and hints stay still.
        Widget chest = box.Box("Chest").Sized(420f, 420f).At(0f, -40f);
        Image body = chest.Image(null).Named("Body");
        Image lid = chest.Image(null).Named("Lid");
        Image tag = box.Image(Skin.Badge, Palette.Red).Sized(120f, 96f).At(190f, 70f).Pulses(0.08f, 0.7f);
        // A child of the tag, so the number goes when TapBox hides the hints.
        Label count = tag.Label("", FontSizes.Heading, Color.White).Inset(6f).Named("PrizeCount");
        Label tap = box.Label("CLICK TO OPEN", FontSizes.Heading, Palette.Gold)
            .Sized(600f, 80f)
            .At(0f, -300f)
            .Pulses(0.06f, 0.9f);
        // Beside the box rather than inside it, because CheckBoxReward switches the box off before
        // a prize shows.
        Widget prize = overlay.Box("Prize").Sized(700f, 640f).At(0f, 20f).Hidden();
        prize.Burst(820f);
        Image picture = prize.Image(null).Sized(300f, 300f).At(0f, 90f).Named("Picture").Bobs(0f, 8f, 1.6f);
        Label amount = prize.Label("", FontSizes.Huge, Palette.Gold).Sized(640f, 130f).At(0f, -130f).Named("Amount");
        Label caption = prize.Label("", FontSizes.Heading).Sized(680f, 70f).At(0f, -230f).Named("Caption");
        prize.Label("CLICK TO CONTINUE", FontSizes.Body, Palette.Lilac).Sized(600f, 50f).At(0f, -330f);
        var popUp = new CollectRewardSC
        {
            overlay = overlay,
            boxStage = box,
            chest = chest,
            boxBurst = burst,
            boxGlow = glow,
            prizeCount = count,
            boxHints = [tag, tap],
            boxBody = body,
            boxLid = lid,
            prizeStage = prize,
            prizePicture = picture,
            prizeAmount = amount,
            prizeCaption = caption,
        };
        // The component sits on the canvas, so hiding the overlay leaves its own node active; the
        // relay sits on the overlay, whose taps it passes to OnTap.
        canvas.Node.Add(popUp);
        overlay.Node.Add(new PointerRelay { Up = popUp.OnTap });
        return popUp;
    }
}
