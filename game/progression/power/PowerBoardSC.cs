namespace Kettlebrawl.Progression;

/// <summary>
/// The power board: every owned hero with its power level and the points toward its next one, and the player's pool
/// of power points, which the player pours into one hero at a time.
/// </summary>
public sealed partial class PowerBoardSC : Component, IOneOfAKind<PowerBoardSC>
{
    public const string EmptyPoolNote =
        "Collect Power Points from Warrior Boxes and shop offers to unlock the next upgrade";

    /// <summary>Letters of a hero's name that a cell shows.</summary>
    private const int NameLength = 15;

    /// <summary>Pixels of a hero's card: the heroes stand full height, three to a row.</summary>
    private static readonly Vector2 CellSize = new(340f, 620f);

    /// <summary>Canvas pixels per world unit of a hero on its card, and its feet above the card's bottom.</summary>
    private const float FigureScale = 34f;

    private const float FeetHeight = 116f;

    /// <summary>Width of the pool's panel beside the heroes.</summary>
    private const float PoolWidth = 600f;

    /// <summary>Height of the note under the heroes.</summary>
    private const float ShelfFooter = 120f;

    public static PowerBoardSC? instance => OneOfAKind<PowerBoardSC>.Current;

    public required Page page;
    public required ScrollView cells;
    public required Pill pool;

    /// <summary>The pool again, large, on the panel beside the heroes.</summary>
    public Label? poolAmount;
    public required Toast note;
    public required Widget canvas;

    /// <summary>The cells, by hero, in creation order.</summary>
    public readonly Dictionary<HeroType, Card> ListPowerCell = [];

    public void ShowPowerPointUI(bool open)
    {
        GA.Open("PowerPoints");
        if (!open)
        {
            page.Close();
            return;
        }
        CheckInit();
        UpdatePlayerPowerPoint();
        page.Open();
    }

    public void UpdatePlayerPowerPoint()
    {
        pool.Amount = Record.powerPoint;
        poolAmount?.SetNumber(Record.powerPoint);
    }

    /// <summary>A cell for every owned hero, refreshed.</summary>
    public void CheckInit()
    {
        foreach (HeroType hero in HeroTypeHelper.AvailableHeroes())
        {
            CharacterObject record = HeroTypeHelper.LoadHero(hero);
            if (record.isUnlocked)
                AddNewCell(record);
        }
    }

    public void AddNewCell(CharacterObject record)
    {
        HeroType hero = record.characterType;
        if (!ListPowerCell.TryGetValue(hero, out Card? cell))
        {
            cell = cells.Content.Card(
                UtilitySC.ShortenPlayerName(CollectRewardSC.Name(hero), NameLength),
                null,
                () => ShowConfirmApplyPowerUI(hero),
                Hue.Blue
            );
            cell.Sized(CellSize.X, CellSize.Y);
            cell.Named(hero.ToString());
            AddFigure(cell, hero);
            cell.Stage.Image(ScoreData.GetClassTypeImage((int)record.type))
                .Sized(60f)
                .At(Anchor.TopRight, 4f, 4f)
                .Named("Class");
            // The bolt crackles once the hero's points pay for its next power.
            cell
                .Stage.Icon(Icons.PowerPoint, 64f)
                .At(Anchor.Bottom, 118f, 0f)
                .Named("Lightning")
                .Pulses(0.15f, 0.5f)
                .Active = false;
            ListPowerCell[hero] = cell;
        }
        Fill(cell, record);
    }

    public void OnCharacterPowerUp(CharacterObject record) => AddNewCell(record);

    /// <summary>The hero itself stands on the card, on a plinth over its bar.</summary>
    private static void AddFigure(Card cell, HeroType hero)
    {
        Widget stage = cell.Stage;
        stage.Image(Skin.Pedestal).Sized(250f, 72f).At(Anchor.Bottom, 0f, 50f).Named("Plinth").IgnoresPointer = true;
        Widget feet = stage.Box("Feet").Sized(0f).At(Anchor.Bottom, 0f, FeetHeight);
        HeroFigure.Place(hero, feet.Node, FigureScale).Node.Name = hero.ToString();
    }

    /// <summary>Asks before the whole pool goes to one hero; with no points there is nothing to ask.</summary>
    public void ShowConfirmApplyPowerUI(HeroType hero)
    {
        if (Record.powerPoint <= 0)
        {
            AudioManager.instance.PlayNoPointAudio();
            note.Show(EmptyPoolNote);
            return;
        }
        string question =
            $"Do you want to apply all {UtilitySC.AddColor(Record.powerPoint.ToString(), Palette.Cyan)} power points to {UtilitySC.AddColor(CollectRewardSC.Name(hero), Palette.Gold)}?";
        canvas.Ask("POWER POINTS", question, () => ApplyPool(hero));
    }

    /// <summary>Moves the whole pool onto the hero; the hero's record is saved before the pool is emptied.</summary>
    public void ApplyPool(HeroType hero)
    {
        int points = Record.powerPoint;
        if (points <= 0)
            return;
        Credit(hero, points);
        Wallet.AddPowerPoints(-points, "PowerBoard", "ApplyHeroPoint");
        AudioManager.instance.PlayPowerPointInAndOut();
        ShowApplied(new Dictionary<HeroType, int> { [hero] = points });
    }

    /// <summary>Adds points to each hero of the map, saved at once, and shows them arrive.</summary>
    public void ApplyListHeroPowerPoint(IReadOnlyDictionary<HeroType, int> points)
    {
        foreach ((HeroType hero, int amount) in points)
            Credit(hero, amount);
        ShowApplied(points);
    }

    private static void Credit(HeroType hero, int points)
    {
        HeroGifts.AddHeroPoints(hero, points);
        GA.ApplyPowerPoints(hero.ToString(), points);
        GA.Event("apply_points", hero.ToString(), points);
    }

    private void ShowApplied(IReadOnlyDictionary<HeroType, int> points)
    {
        UpdatePlayerPowerPoint();
        foreach ((HeroType hero, int amount) in points)
        {
            AddNewCell(HeroTypeHelper.LoadHero(hero));
            CellMaker.maker.IfExists()?.OnUpdatePowerData(hero);
            if (ListPowerCell.TryGetValue(hero, out Card? cell))
            {
                cell.Pop(0.2f);
                cell.FloatText($"+{amount}", Palette.Cyan);
            }
        }
        PlayFlyIn(points);
    }

    private static void Fill(Card cell, CharacterObject record)
    {
        int next = ScoreData.GetPowerPoint(record.power + 1);
        bool max = record.IsMaxPower();
        Bar bar =
            cell.Stage.Node.Find("Points")?.Widget as Bar
            ?? cell.Stage.Bar().Sized(270f, 46f).At(Anchor.Bottom, 0f, 6f).Named("Points");
        Label level =
            cell.Stage.Node.Find("Level")?.Widget as Label
            ?? cell.Stage.Label("", FontSizes.Body, Palette.Gold, TextAlign.Left)
                .Sized(220f, 44f)
                .At(Anchor.TopLeft, 8f, 0f)
                .Named("Level");
        // Said as the hero store says it, which gives a hero's level from its cups beside its power.
        level.Text = $"POWER {record.power}";
        bool ready = max || record.powerPoint >= next;
        bar.Hue = ready ? Hue.Green : Hue.Gold;
        cell.Shines = ready && !max;
        cell.Stage.Node.Find("Lightning")?.Active = ready && !max;
        if (max)
        {
            bar.Value = 1f;
            bar.Text = "MAX";
        }
        else
            bar.Set(record.powerPoint, next);
    }

    protected override void OnActivated()
    {
        UpdatePlayerPowerPoint();
        Wallet.Power?.UpdatePowerPoint += UpdatePlayerPowerPoint;
    }

    protected override void OnDeactivated() => Wallet.Power?.UpdatePowerPoint -= UpdatePlayerPowerPoint;

    /// <summary>The pool's picture and amount, what points do and how to give them; returns the amount's label.</summary>
    private static Label AddPoolPanel(Image panel)
    {
        Widget column = panel.Column(14f, Anchor.Top).Inset(36f, 34f, 36f, 34f);
        column.Label("YOUR POOL", FontSizes.Heading).Sized(PoolWidth - 72f, 64f);
        Widget picture = column.Box("PoolPicture").Sized(PoolWidth - 72f, 250f);
        picture.Burst(330f, Palette.Pink.WithAlpha(0.3f)).Spins(12f).IgnoresPointer = true;
        picture.Icon(Icons.PowerPoint, 190f).Bobs(y: 8f).Named("PoolIcon");
        Label amount = column.Label("0", FontSizes.Title, Palette.Cyan).Sized(PoolWidth - 72f, 90f).Named("PoolAmount");
        column
            .Label("Power points raise a hero's health, damage and speed.", FontSizes.Small, Palette.Lilac)
            .Sized(PoolWidth - 72f, 100f);
        column.Spacer();
        column
            .Well()
            .Sized(PoolWidth - 72f, 150f)
            .Label("CLICK A HERO TO GIVE IT ALL YOUR POWER POINTS", FontSizes.Body, Palette.Gold)
            .Inset(24f, 12f, 24f, 12f)
            .Named("PowerHint");
        return amount;
    }

    public static PowerBoardSC Build(Widget canvas)
    {
        Page page = canvas.Page("POWER POINTS", hue: Hue.Blue).Hidden();
        Pill pool = page.Corner.Pill(Icons.PowerPoint).Named("Pool");
        page.Corner.Button("GET MORE", () => BigShopSC.instance.IfExists()?.OpenShopToPowerPoint(), Hue.Green)
            .Sized(280f, 92f);
        // The pool and what to do with it on the left, the heroes that can take it on a shelf beside.
        Label amount = AddPoolPanel(page.Body.Panel("PoolPanel").AlongLeft(PoolWidth));
        Image shelf = page.Body.Panel("PowerShelf").Inset(left: PoolWidth + 28f);
        ScrollView cells = shelf
            .ScrollGrid(Axis.Vertical, CellSize.X, CellSize.Y, 28f)
            .Inset(40f, 36f, 40f, 36f + ShelfFooter + 20f);
        // Under the heroes, where more of them come from.
        Image footer = shelf.Well().AlongBottom(ShelfFooter, 30f, 36f).Named("MoreHeroes");
        footer.Icon(Icons.Cup, 70f).At(Anchor.Left, 30f, 0f);
        footer.Icon(Icons.PassCoin, 70f).At(Anchor.Left, 110f, 0f);
        footer
            .Label("WIN MORE HEROES ON THE TROPHY ROAD AND IN THE WARRIOR PASS", FontSizes.Small, Palette.Lilac)
            .Inset(200f, 10f, 30f, 10f);
        cells.Node.Name = "PowerCells";
        var board = new PowerBoardSC
        {
            page = page,
            cells = cells,
            pool = pool,
            poolAmount = amount,
            note = page.Toast(),
            canvas = canvas,
        };
        BuildApplyPanel(canvas, board);
        canvas.Node.Add(board);
        return board;
    }
}
