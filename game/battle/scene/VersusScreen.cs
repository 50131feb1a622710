namespace Kettlebrawl.Battle;

/// <summary>
/// What the loading screen shows before a duel: the player's card on the left, the opponent's on the right, and the
/// opponent's card a question mark until someone is found.
/// </summary>
public static class VersusScreen
{
    /// <summary>Pixels from the screen's middle to the middle of each card, and the cards' size.</summary>
    private const float CardX = 450f,
        CardY = 95f,
        CardWidth = 500f,
        CardHeight = 590f;

    /// <summary>Pixels across the disc that frames a portrait.</summary>
    private const float DiscSide = 330f;

    /// <summary>How faint the flicking heroes are, and the seconds each shows.</summary>
    private const float ShuffleAlpha = 0.3f,
        ShuffleFrame = 0.12f;

    /// <summary>Seconds in which the name of a side still waiting fades out, and again in.</summary>
    private const float BlinkSeconds = 0.7f;

    /// <summary>What an online duel says when nobody could be found and a bot takes the other side.</summary>
    public const string BotNotice = "NO PLAYER FOUND ONLINE: YOU FACE A BOT";

    /// <summary>Every hero's portrait, in the order of the hero store.</summary>
    private static Sprite[] Shuffled() => [.. HeroTypeHelper.AvailableHeroes().Select(HeroLook.Portrait)];

    public static (Node Page, Launcher.AvatarIcon Player, Launcher.AvatarIcon Opponent, Node Notice) Build(
        Widget canvas
    )
    {
        Widget page = canvas.Box("Versus");
        page.Backdrop(Hue.Blue).Focus = new Vector2(0f, CardY);
        Launcher.AvatarIcon player = Card(page, "Player", -CardX, Hue.Blue);
        Launcher.AvatarIcon opponent = Card(page, "Opponent", CardX, Hue.Red);

        Widget versus = page.Box("VS").Sized(300f, 300f).At(0f, CardY + 20f);
        versus.Burst(520f, Palette.Gold.WithAlpha(0.35f));
        versus.Label("VS", 170f, Palette.Gold).Pulses(0.06f, 0.9f);

        // Under the cards, above the loading line.
        Label notice = page.Label(BotNotice, FontSizes.Heading)
            .Named("BotNotice")
            .Sized(1400f, 70f)
            .At(0f, CardY - CardHeight / 2f - 48f)
            .PopsIn();
        notice.Node.Active = false;
        page.Node.Active = false;
        return (page.Node, player, opponent, notice.Node);
    }

    private static Launcher.AvatarIcon Card(Widget page, string name, float x, Hue hue)
    {
        Widget card = page.Box(name).Sized(CardWidth, CardHeight).At(x, CardY).SlidesIn(x < 0f ? -500f : 500f, 0f);
        card.Panel();
        Widget effect = card.Box("Rays").Sized(DiscSide).At(Anchor.Top, 0f, -40f);
        effect.Burst(DiscSide * 1.6f, Color.White.WithAlpha(0.3f));
        effect.Node.Active = false;

        Widget disc = card.Box("Portrait").Sized(DiscSide).At(Anchor.Top, 0f, -40f);
        disc.Image(Skin.Disc, Palette.Ink).Inset(-9f);
        disc.Image(Skin.Disc, Palette.Night);
        Image backing = disc.Image(Skin.Disc, Palette.Plum).Inset(8f, 8f, 8f, 18f);
        disc.Image(Skin.Disc, Color.White.WithAlpha(0.18f)).Inset(30f, 20f, 30f, 150f);
        // Behind the question mark of a side still waiting, faint heroes flick by as if the search tried each.
        Image shuffle = disc.Image(null, Color.White.WithAlpha(ShuffleAlpha))
            .Named("Shuffle")
            .Inset(Launcher.AvatarIcon.PortraitInset);
        shuffle.Node.Add(new SpriteAnimation { sprites = Shuffled(), frameTime = ShuffleFrame });
        Image avatar = disc.Image(null).Named("Avatar");
        Image classIcon = disc.Image(null).Sized(120f).CenteredAt(Anchor.BottomRight, -30f, 30f).Named("Class");

        Label heroName = card.Label("", FontSizes.Heading, Palette.Gold)
            .Sized(CardWidth - 60f, 64f)
            .At(Anchor.Bottom, 0f, 150f)
            .Named("Hero");
        Captioned banner = card.Banner("", hue).Sized(CardWidth + 40f, 112f).At(Anchor.Bottom, 0f, 20f);
        banner.Caption.Tags = false;
        var blink = banner.Caption.Node.Add(new FadeInOut { fadeOutTime = BlinkSeconds });
        var side = new Launcher.AvatarIcon
        {
            iconHolder = card,
            effect = effect,
            backing = backing,
            avatar = avatar,
            classIcon = classIcon,
            heroNameText = heroName,
            playerNameText = banner.Caption,
            shuffle = shuffle,
            waitingBlink = blink,
        };
        side.Clear();
        return side;
    }
}
