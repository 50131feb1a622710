namespace CharacterStore;

/// <summary>
/// Builds the hero store into any scene: the grid of heroes on the left, the live hero with its info and the
/// select button on the right. The menu, the arcade menu and the friend room each build one.
/// </summary>
public static class HeroStoreTemplate
{
    private const float CellWidth = 196f;
    private const float CellHeight = 228f;
    private const float CellGap = 18f;

    /// <summary>Width of the hero's side of the page.</summary>
    private const float ShowcaseWidth = 660f;

    /// <summary>Canvas pixels per world unit of the hero on show.</summary>
    private const float FigureScale = 34f;

    /// <summary>Size of the note in the header that says what the hero on show needs before it can play.</summary>
    private static readonly Vector2 NoteSize = new(860f, 84f);

    /// <summary>
    /// Adds the store under <paramref name="parent"/>, hidden behind a slide. Entries for every hero go under
    /// <paramref name="logic"/>; <paramref name="back"/> is the page's way out. <paramref name="note"/> is the line
    /// in the header for the screen's notes, hidden until a note is written into it.
    /// </summary>
    public static CellMaker Build(Widget parent, Node logic, StoreCharacters store, Action back, out Widget note)
    {
        Widget holder = parent.Box("HeroStore");
        Page page = holder.Page("HEROES", back, Hue.Blue).Named("HeroStorePage");
        note = AddNote(page);
        Animator slide = PanelMotion.Slide(page, new Vector2(0f, -1080f));
        holder.Node.Add(slide);
        DriftingPattern deco = page.Backdrop.Add(new DriftingPattern());
        page.Node.Add(new CharacterBackground { backdrop = page.Backdrop, deco = deco });

        Node entries = logic.Child("Heroes");
        foreach (HeroType hero in HeroTypeHelper.AvailableHeroes())
            entries.Child(hero.ToString()).Add(new Character { data = HeroTypeHelper.LoadHero(hero) });

        ScrollView grid = page
            .Body.ScrollGrid(Axis.Vertical, CellWidth, CellHeight, CellGap)
            .Inset(right: ShowcaseWidth + 24f)
            .Named("HeroGrid");
        Widget showcase = page.Body.Panel("Showcase").AlongRight(ShowcaseWidth);
        AddShowcase(showcase, store);

        var maker = new CellMaker
        {
            store = store,
            characterComponent = entries,
            ListCellTran = [grid.Content],
            cellScroll = grid,
            cell = MakeCell,
            charHandler = new StoreAnimationHandler { storeHolder = slide },
        };
        store.maker = maker;
        logic.Add(maker);
        return maker;
    }

    /// <summary>The power-up panel opens over the store where the scene has one.</summary>
    private static void OpenPowerUp()
    {
        if (CharacterUpgrade.instance.Exists())
            Corvanth.Menu.Menu.Instance.IfExists()?.ActiveCharLevelUpStore();
    }

    private static Widget AddNote(Page page)
    {
        Image plate = page.Corner.Image(Skin.Well).Sized(NoteSize.X, NoteSize.Y).Named("StoreNote");
        plate.IgnoresPointer = true;
        Image badge = plate.Image(Skin.RoundButton(Hue.Blue)).Sized(62f).At(Anchor.Left, 12f, 2f);
        badge.Icon(Icons.Info, 38f);
        badge.Pulses(0.06f, 1.4f);
        plate.Label("", FontSizes.Small, Palette.Gold).Inset(88f, 6f, 24f, 8f).Named("StoreNoteText").Wraps = false;
        plate.Active = false;
        return plate;
    }

    private static characterCell MakeCell(Widget container)
    {
        Card card = container.Card("", null, null, Hue.Blue);
        card.Caption.FontSize = FontSizes.Small - 4f;
        Image badge = card.Image(null).Sized(54f).At(Anchor.TopLeft, 6f, -4f).Named("ClassBadge");
        badge.IgnoresPointer = true;
        var cell = card.Node.Add(new characterCell { button = card, typeImage = badge });
        card.Clicked = cell.SelectCharacter;
        return cell;
    }

    private static void AddShowcase(Widget showcase, StoreCharacters store)
    {
        Widget stage = showcase.Box("Stage").AlongTop(490f);
        stage.Image(Skin.Pedestal).Sized(400f, 112f).At(Anchor.Bottom, 0f, 10f).Named("Plinth");
        Widget feet = stage.Box("Feet").Sized(0f).At(Anchor.Bottom, 0f, 70f);
        Image padlock = stage.Icon(Icons.Lock, 120f).At(Anchor.TopRight, -40f, -30f).Named("HeroLock");
        padlock.Bobs();

        Widget details = showcase.Column(8f, Anchor.Top).Inset(36f, 470f, 36f, 24f).Named("Details");
        Label name = details.Label("", FontSizes.Heading).Named("HeroStoreName").Sized(580f, 64f);
        Widget classRow = details.Row(10f).Sized(580f, 50f).Named("ClassRow");
        Image classBadge = classRow.Icon(null, 46f);
        Label className = classRow.Label("", FontSizes.Small, Palette.Gold, TextAlign.Left).Sized(300f, 44f);
        Widget rankRow = details.Row(16f).Sized(580f, 72f);
        Image rank = rankRow.Icon(null, 72f).Named("Rank");
        Label level = rankRow.Label("", FontSizes.Body).Named("HeroLevel").Sized(200f, 60f);
        Label powerText = rankRow.Label("", FontSizes.Body, Palette.Gold).Named("HeroPower").Sized(220f, 60f);
        Widget cupRow = details.Row(12f).Sized(580f, 60f);
        Image cup = cupRow.Icon(Icons.Cup, 56f).Named("StoreCup");
        Bar score = cupRow.Bar(Hue.Gold).Sized(480f, 48f).Named("HeroScore");
        details.Spacer();
        Widget buttons = details.Row(20f).Sized(600f, 112f).Named("HeroButtons");
        KitButton power = buttons
            .Button("POWER", OpenPowerUp, Hue.Green, Icons.Upgrade)
            .Sized(270f, 108f)
            .Named("POWER");
        // A locked hero shows where it is won in place of the power button; the play box picks the one that fits.
        (CharacterStoreData.UnlockType Type, Sprite Icon, Hue Hue, string Name)[] ways =
        [
            (CharacterStoreData.UnlockType.CupPoint, Icons.Cup, Hue.Orange, "UnlockRoad"),
            (CharacterStoreData.UnlockType.DailyPass, Icons.PassCoin, Hue.Purple, "UnlockPass"),
        ];
        foreach (var way in ways)
        {
            KitButton unlock = buttons.Button("UNLOCK", null, way.Hue, way.Icon).Sized(270f, 108f).Named(way.Name);
            unlock.Active = false;
            store.unlockButtons.Add(new playBoxSC.UnlockStruct { type = (int)way.Type, button = unlock });
        }
        // A hero that no reward gives shows only that it is locked, with nothing to press.
        KitButton locked = buttons.Button("LOCKED", null, Hue.Grey, Icons.Lock).Sized(270f, 108f).Named("UnlockOther");
        locked.Interactable = false;
        locked.Active = false;
        store.unlockButtons.Add(
            new playBoxSC.UnlockStruct { type = (int)CharacterStoreData.UnlockType.Other, button = locked }
        );
        KitButton select = buttons.Button("SELECT", null, Hue.Gold, Icons.Check).Sized(290f, 108f).Named("SELECT");

        var info = showcase.Node.Add(
            new CharacterInfoSC
            {
                characterNameText = name,
                levelText = level,
                powerText = powerText,
                rankIcon = rank,
                fillRank = score,
                cupIcon = score,
                playerCupIcon = cup,
            }
        );
        store.charPosition = feet;
        store.figureScale = FigureScale;
        store.selectButton = select;
        store.powerButton = power;
        store.selectLockUI = padlock;
        store.characterInfo = info;
        store.classBadge = showcase.Node.Add(new CharacterStoreLevel { badge = classBadge, className = className });
        select.Clicked = () => CellMaker.maker.IfExists()?.SelectHero();
    }
}
