namespace CharacterStore;

/// <summary>Builds the power-up panel: the hero's stats on the left, its power and the step's price on the right.</summary>
public static class PowerUpTemplate
{
    private static readonly (string Name, Sprite Icon, Hue Hue)[] Stats =
    [
        ("HEALTH", Icons.Heart, Hue.Red),
        ("DAMAGE", Icons.Sword, Hue.Orange),
        ("SPEED", Icons.Boot, Hue.Teal),
    ];

    private static readonly string[] Kinds = ["RELOAD", "RANGE", "SUPER DAMAGE", "SUPER RANGE"];

    public static CharacterUpgrade Build(Widget parent, Node logic, Action back, out StoreAnimationHandler handler)
    {
        Widget holder = parent.Box("PowerUpStore");
        Page page = holder.Page("POWER UP", back, Hue.Gold).Named("PowerUpPage");
        Animator slide = PanelMotion.Slide(page, new Vector2(0f, -1080f));
        holder.Node.Add(slide);
        handler = new StoreAnimationHandler { storeHolder = slide };
        page.Corner.Pill(Icons.Coin).Named("PowerCoins").Node.Add(new BalanceFollower());

        Image left = page.Body.Panel("HeroStats").AlongLeft(1040f);
        Widget column = left.Column(16f, Anchor.Top).Inset(40f, 30f, 40f, 30f);
        Label title = column.Label("", FontSizes.Heading).Sized(900f, 64f).Named("PowerHero");
        var stats = new (Label, Bar)[Stats.Length];
        for (int i = 0; i < Stats.Length; i++)
        {
            Widget row = column.Box(Stats[i].Name).Sized(940f, 86f);
            row.Well();
            row.Icon(Stats[i].Icon, 60f).At(Anchor.Left, 16f, 0f);
            row.Label(Stats[i].Name, FontSizes.Small, null, TextAlign.Left).Sized(260f, 40f).At(Anchor.Left, 96f, 0f);
            Bar bar = row.Bar(Stats[i].Hue).Sized(420f, 40f).At(Anchor.Left, 360f, 0f);
            Label value = row.Label("", FontSizes.Body, Palette.Gold, TextAlign.Right)
                .Sized(130f, 50f)
                .At(Anchor.Right, -18f, 0f);
            stats[i] = (value, bar);
        }
        Widget grid = column.Grid(460f, 86f, 2, 16f).Sized(940f, 190f).Named("Kinds");
        var kinds = new Label[Kinds.Length];
        for (int i = 0; i < Kinds.Length; i++)
        {
            Widget cell = grid.Box(Kinds[i]);
            cell.Well();
            cell.Label(Kinds[i], FontSizes.Small - 6f, Palette.Gold).AlongTop(36f);
            kinds[i] = cell.Label("", FontSizes.Small).AlongBottom(46f);
        }

        Image right = page.Body.Panel("PowerBox").AlongRight(760f);
        Widget box = right.Column(22f, Anchor.Top).Inset(40f, 40f, 40f, 40f);
        Label power = box.Label("", FontSizes.Title, Palette.Gold).Sized(600f, 90f).Named("PowerLevel");
        Widget pointRow = box.Row(14f).Sized(660f, 70f);
        pointRow.Icon(Icons.PowerPoint, 64f);
        Bar points = pointRow.Bar(Hue.Gold).Sized(560f, 54f).Named("PowerPoints");
        Label ready = box.Label("READY TO POWER UP!", FontSizes.Small, Palette.Gold).Sized(600f, 44f);
        ready.Pulses();
        Widget stage = box.Box("PowerStage").Sized(600f, 400f);
        stage.Image(Skin.Pedestal).Sized(320f, 90f).At(Anchor.Bottom, 0f, 0f);
        Widget feet = stage.Box("Feet").Sized(0f).At(Anchor.Bottom, 0f, 50f);
        box.Spacer();
        KitButton powerButton = box.PriceButton(Icons.Coin, 0, () =>
                CharacterUpgrade.instance.IfExists()?.OpenStatUI(true)
            )
            .Sized(420f, 112f)
            .Named("PowerUpButton");
        Label maxNote = box.Label("MAX POWER", FontSizes.Heading, Palette.Gold).Sized(600f, 80f).Named("MaxPower");
        Image burst = right.Burst(700f, Palette.Gold.WithAlpha(0.6f)).Hidden();
        burst.IgnoresPointer = true;

        Dialog board = page.Dialog("POWER UP", 900f, 600f, () =>
                CharacterUpgrade.instance.IfExists()?.CloseStatUI(true)
            )
            .Hidden();
        Widget rows = board.Body.Column(14f, Anchor.Top);
        var preview = new (Label, Label)[3];
        string[] names = ["HEALTH", "SPEED", "DAMAGE"];
        Sprite[] icons = [Icons.Heart, Icons.Boot, Icons.Sword];
        for (int i = 0; i < preview.Length; i++)
        {
            Widget row = rows.Box(names[i]).Sized(760f, 84f);
            row.Well();
            row.Icon(icons[i], 56f).At(Anchor.Left, 16f, 0f);
            row.Label(names[i], FontSizes.Small, null, TextAlign.Left).Sized(240f, 40f).At(Anchor.Left, 90f, 0f);
            Label now = row.Label("", FontSizes.Body, null, TextAlign.Right)
                .Sized(180f, 50f)
                .At(Anchor.Right, -200f, 0f);
            Label gain = row.Label("", FontSizes.Body, Palette.Green, TextAlign.Left)
                .Sized(170f, 50f)
                .At(Anchor.Right, -20f, 0f);
            preview[i] = (now, gain);
        }
        KitButton confirm = board
            .Buttons.PriceButton(Icons.Coin, 0, () => CharacterUpgrade.instance.IfExists()?.PowerUp())
            .Sized(360f, 104f)
            .Named("ConfirmPowerUp");

        var view = page.Node.Add(
            new PowerUpView
            {
                title = title,
                stats = stats,
                kinds = kinds,
                power = power,
                points = points,
                powerButton = powerButton,
                maxNote = maxNote,
                ready = ready,
                burst = burst,
                board = board,
                confirmButton = confirm,
                preview = preview,
                stage = feet,
            }
        );
        return logic.Add(new CharacterUpgrade { view = view, handler = handler });
    }
}
