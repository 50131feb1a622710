namespace Kettlebrawl.Progression;

/// <summary>
/// A hero that the road or the pass will give, shown before it can be won: the live figure dancing on a plinth, its
/// name, its type and what it takes to win it, with a button to try it in a battle.
/// </summary>
public sealed class HeroPreview : Component, IOneOfAKind<HeroPreview>
{
    private const float OpenSeconds = 0.2f;

    /// <summary>Pixels per world unit of the figure.</summary>
    private const float FigureScale = 40f;

    public static HeroPreview? instance => OneOfAKind<HeroPreview>.Current;

    public required Widget board;
    public required Widget window;
    public required Widget warriorPos;
    public required Label heroNameText;
    public required Label heroTypeText;
    public required Label heroLockText;

    /// <summary>The hero shown.</summary>
    public HeroType introHero;

    private HeroSpineController? warriorObj;

    public bool IsOpen => board.Active;

    /// <summary>Opens on a hero, with the words that say how it is won.</summary>
    public void OnShowWarriorUI(HeroType hero, string lockText)
    {
        introHero = hero;
        CharacterObject record = HeroTypeHelper.LoadHero(hero);
        heroNameText.Text = CollectRewardSC.Name(hero);
        heroTypeText.Text = "TYPE: " + UtilitySC.StringTypeToName(record.type.ToString()).ToUpperInvariant();
        heroLockText.Text = lockText;
        warriorObj.IfExists()?.Node.Destroy();
        warriorObj = HeroFigure.Place(hero, warriorPos.Node, FigureScale);
        warriorObj.PlayRandomDanceAnimationWithVoice(hero);
        board.Active = true;
        window.Zoom = Vector2.Zero;
        new Tween(window.Node, OpenSeconds, t => window.Zoom = new Vector2(t)).Eased(Ease.OutBack);
    }

    public void CloseWarriorUI()
    {
        if (!board.Active)
            return;
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        new Tween(window.Node, OpenSeconds, t => window.Zoom = new Vector2(1f - t)).Then(() =>
        {
            warriorObj.IfExists()?.Node.Destroy();
            warriorObj = null;
            board.Active = false;
        });
    }

    /// <summary>A battle with the hero, which the player gets back from afterwards.</summary>
    public void TryCharacter()
    {
        board.Active = false;
        Menu.Instance.IfExists()?.TryLockCharacter(introHero);
    }

    /// <summary>The preview, hidden, over everything else of the canvas.</summary>
    public static HeroPreview Build(Widget canvas)
    {
        Widget board = canvas.Box("HeroPreview").Hidden();
        board.Shade(0.8f);
        Image window = board.Panel("WarriorUI").Sized(1180f, 720f).At(0f, -10f);

        Widget stage = window.Box("Stage").Sized(520f, 640f).At(Anchor.Left, 30f, 0f);
        stage.Burst(700f, Palette.Gold.WithAlpha(0.35f)).At(0f, 40f).Spins(10f).IgnoresPointer = true;
        stage.Image(Skin.Pedestal).Sized(400f, 112f).At(Anchor.Bottom, 0f, 40f).Named("Plinth");
        Widget feet = stage.Box("WarriorPos").Sized(0f).At(Anchor.Bottom, 0f, 100f);

        Widget column = window.Column(18f, Anchor.Top).Inset(580f, 60f, 50f, 50f);
        Label name = column.Label("", FontSizes.Title).Sized(560f, 100f).Named("PreviewName");
        Label type = column.Label("", FontSizes.Body, Palette.Gold).Sized(560f, 56f).Named("PreviewType");
        Widget well = column.Box("Lock").Sized(560f, 210f);
        well.Well();
        well.Icon(Icons.Lock, 80f).At(Anchor.Left, 24f, 0f);
        Label lockText = well.Label("", FontSizes.Body, Color.White, TextAlign.Left)
            .Inset(128f, 20f, 24f, 20f)
            .Named("PreviewLock");
        column.Spacer();

        HeroPreview? preview = null;
        column.Button("TRY", () => preview!.TryCharacter(), Hue.Red, Icons.Swords).Sized(320f, 108f).Named("TryHero");
        window.CloseButton(() => preview!.CloseWarriorUI()).Named("ClosePreview");
        preview = canvas.Node.Add(
            new HeroPreview
            {
                board = board,
                window = window,
                warriorPos = feet,
                heroNameText = name,
                heroTypeText = type,
                heroLockText = lockText,
            }
        );
        return preview;
    }
}
