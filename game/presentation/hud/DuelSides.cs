namespace Kettlebrawl.Presentation;

/// <summary>
/// The two sides of a duel at the top of the battle, either side of the score pill: each fighter's avatar and name,
/// and a star for each round of the match that it has won. The player's side is on the left.
/// </summary>
public sealed class DuelSides : Component
{
    /// <summary>Seconds of real time between looks at the fighters, whose names arrive after the start online.</summary>
    private const float WatchInterval = 0.25f;

    private const float Width = 300f,
        Height = 84f,
        DiscSide = 104f;

    /// <summary>Pixels from the middle of the screen to the middle of each side: clear of the score pill.</summary>
    private const float Offset = 290f;

    /// <summary>One fighter's side.</summary>
    public sealed class Side
    {
        public required Image backing;
        public required Image avatar;
        public required Label name;
        public required Image[] rounds;
    }

    public required Side mine;
    public required Side theirs;

    private bool shown;

    private Widget Root => Node.Widget!;

    public static DuelSides AddTo(Widget content)
    {
        Widget root = content.Box("DuelSides");
        return root.Node.Add(
            new DuelSides { mine = BuildSide(root, left: true), theirs = BuildSide(root, left: false) }
        );
    }

    protected override void OnActivated()
    {
        shown = false;
        Root.Zoom = Vector2.Zero;
        if (EventModeData.IsDuel(PlayerGlobalSettings.Instance.playIndex))
            Run(Watch());
    }

    private IEnumerable<Wait> Watch()
    {
        while (true)
        {
            if (StaticSettings.IsGameStarted && Fighters() is ({ } local, { } rival))
            {
                Fill(mine, local, ResultsHandler.RoundsWon(mine: true));
                Fill(theirs, rival, ResultsHandler.RoundsWon(mine: false));
                if (!shown && (shown = true))
                    Node.TweenValue(0f, 1f, 0.3f, step => Root.Zoom = new Vector2(step)).Eased(Ease.OutBack);
            }
            yield return Wait.RealSeconds(WatchInterval);
        }
    }

    /// <summary>This player's fighter and the one it fights.</summary>
    private static (Target? Local, Target? Rival) Fighters()
    {
        Target? local = Player.LocalPlayerInstance.IfExists()?.Get<Target>();
        if (local is null || HealthDamageManager.instance.IfExists() is not { } ledger)
            return (null, null);
        return (local, ledger.healthDict.Keys.FirstOrDefault(fighter => fighter != local && fighter.Exists()));
    }

    private static void Fill(Side side, Target fighter, int won)
    {
        side.avatar.Sprite = fighter.health.UIImage ?? HeroLook.Portrait(fighter.heroType);
        side.backing.Color = HeroLook.Of(fighter.heroType).theme;
        string name = UtilitySC.ShortenPlayerName(fighter.health.playerName, 15);
        if (side.name.Text != name)
            side.name.Text = name;
        for (int i = 0; i < side.rounds.Length; i++)
            side.rounds[i].Sprite = i < won ? Icons.Star : Icons.StarEmpty;
    }

    private static Side BuildSide(Widget root, bool left)
    {
        Widget side = root.Box(left ? "Mine" : "Theirs")
            .Sized(Width, Height)
            .At(Anchor.Top, (left ? -1f : 1f) * Offset, -Kit.Margin)
            .KeepsLabelsOff();
        side.Image(Skin.Capsule, Palette.Ink).Inset(-7f);
        side.Image(Skin.Capsule, Palette.Night);
        side.Image(Skin.Capsule, Palette.Plum).Inset(5f, 5f, 5f, 12f);

        Widget disc = side.Box("Avatar").Sized(DiscSide).CenteredAt(left ? Anchor.Left : Anchor.Right, 0f, -4f);
        disc.Image(Skin.Disc, Palette.Ink).Inset(-7f);
        Image backing = disc.Image(Skin.Disc, Palette.Plum);
        disc.Image(Skin.Disc, Color.White.WithAlpha(0.2f)).Inset(12f, 8f, 12f, 50f);
        Image avatar = disc.Image(null).Inset(6f);

        float inner = DiscSide / 2f + 14f;
        Label name = side.Label(
                "",
                32f,
                left ? HeroHealthUI.LocalNameColor : Palette.Red,
                left ? TextAlign.Left : TextAlign.Right
            )
            .Inset(left ? inner : 28f, 6f, left ? 28f : inner, 40f);
        name.Tags = false;
        name.Wraps = false;
        Widget stars = side.Row(gap: 4f, new Vector2(left ? 0f : 1f, 0.5f))
            .Inset(left ? inner : 28f, 42f, left ? 28f : inner, 10f);
        Image[] rounds =
        [
            .. Enumerable.Range(0, ResultsHandler.RoundsToWin).Select(_ => stars.Icon(Icons.StarEmpty, 32f)),
        ];
        if (!left)
            Array.Reverse(rounds);
        return new Side
        {
            backing = backing,
            avatar = avatar,
            name = name,
            rounds = rounds,
        };
    }
}
