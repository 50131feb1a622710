/*
 * Lays out the power-up page and connects it to the component that runs it. Build creates the
 * widgets with no hero in them, gathers those that change into a PowerUpView on the page's node,
 * and adds a CharacterUpgrade holding that view under the logic node. After that CharacterUpgrade
 * fills the view whenever a hero is set. The panel's button opens the board and the board's button
 * pays for the step; both look up CharacterUpgrade.instance at the moment of the press.
 */
namespace CharacterStore;

/// <summary>Builds the power-up panel: the hero's stats on the left, its power and the step's price on the right.</summary>
public static class PowerUpTemplate
{
    /// <summary>
    /// Each entry is both the cell's node name and its caption. Build hands the value labels to the
    /// view by index, so a new order here must be matched there.
    /// </summary>
    private static readonly string[] Kinds = ["RELOAD", "RANGE", "SUPER DAMAGE", "SUPER RANGE"];

    /// <summary>Pixels of a stat's row and of a kind's cell.</summary>
    private const float StatHeight = 104f;

    /// <summary>
    /// The handler passed out is the same object that the returned CharacterUpgrade keeps, so the
    /// caller and the component work one slide.
    /// </summary>
    public static CharacterUpgrade Build(Widget parent, Node logic, Action back, out StoreAnimationHandler handler)
    {
        Widget holder = parent.Box("PowerUpStore");
        Page page = holder.Page("POWER UP", back, Hue.Gold).Named("PowerUpPage");
        Animator slide = PanelMotion.Slide(page, new Vector2(0f, -1080f));
        holder.Node.Add(slide);
        handler = new StoreAnimationHandler { storeHolder = slide };
        page.Corner.Pill(Icons.Coin).Named("PowerCoins").Node.Add(new BalanceFollower());

        Image left = page.Body.Panel("HeroStats").AlongLeft(1040f);
        // The stats share the panel's height between them.
        Widget column = left.Column(22f, Anchor.Top).Inset(40f, 30f, 40f, 30f);
        Label title = column.Label("", FontSizes.Heading).Sized(900f, 64f).Named("PowerHero");
        Widget heading = column.Box("StatTitle").Sized(900f, 44f);
        Label statTitle = heading.Label("STATS", FontSizes.Small, Palette.Lilac).Named("StatTitle");
        // Shares its box with the "STATS" label. It starts hidden so the two don't overlap before
        // ShowPreview first runs, which then shows exactly one of them.
        Label powerUpTitle = heading.Label("READY TO POWER UP!", FontSizes.Small, Palette.Gold).Named("PowerUpTitle");
        powerUpTitle.Pulses();
        powerUpTitle.Active = false;
        CharacterUpgrade.ClassInfo info = CharacterUpgrade.ClassInfo.Build(column, 940f, StatHeight);
        // Two columns of 460 with a gap of 20 make the width of 940, and two rows of 104 with the
        // same gap make 228 high, just enough for four kinds.
        Widget grid = column.Grid(460f, StatHeight, 2, 20f).Sized(940f, 2f * StatHeight + 20f).Named("Kinds");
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
        Widget pointEffect = Lightning(points, 70f).At(Anchor.Right, 18f, 0f).Named("PointsLightning");
        Widget stage = box.Box("PowerStage").Sized(600f, 420f);
        stage.Image(Skin.Pedestal).Sized(320f, 90f).At(Anchor.Bottom, 0f, 0f);
        // A point without size that marks the hero's feet on the pedestal. The view parents the
        // figure to it and replaces the figure when the hero changes.
        Widget feet = stage.Box("Feet").Sized(0f).At(Anchor.Bottom, 0f, 50f);
        box.Spacer();
        // SetPriceButton hides this holder for a locked or fully powered hero, which takes the
        // button and its lightning away together.
        Widget buttonHolder = box.Box("PowerButtonHolder").Sized(600f, 112f);
        KitButton powerButton = buttonHolder
            .PriceButton(Icons.Coin, 0, () => CharacterUpgrade.instance.IfExists()?.OpenStatUI(true))
            .Sized(420f, 112f)
            .Named("PowerUpButton");
        Widget buttonEffect = Lightning(powerButton, 64f).At(Anchor.TopRight, 14f, 14f).Named("ButtonLightning");
        Label maxNote = box.Label("MAX POWER", FontSizes.Heading, Palette.Gold).Sized(600f, 80f).Named("MaxPower");
        // Shown by PowerUpSequence for 0.3 + 0.7 = 1 second per step. It ignores the pointer so
        // that the rays don't take presses meant for the panel.
        Widget powerUpAnim = right.Box("PowerUpAnim").Hidden();
        powerUpAnim.IgnoresPointer = true;
        Image burst = powerUpAnim.Burst(700f, Palette.Gold.WithAlpha(0.6f));
        burst.IgnoresPointer = true;

        // Closing by hand plays the click; PowerUpSequence closes the board silently, since the
        // power-up has its own sound.
        Dialog board = page.Dialog("POWER UP", 900f, 540f, () =>
                CharacterUpgrade.instance.IfExists()?.CloseStatUI(true)
            )
            .Hidden();
        Widget rows = board.Body.Column(14f, Anchor.Top);
        // Names, icons and the three arrays below run in step by index, and the view takes 0 as
        // health, 1 as speed and 2 as damage. A fourth name alone would run past the end of the
        // others.
        string[] names = ["HEALTH", "SPEED", "DAMAGE"];
        Sprite[] icons = [Icons.Heart, Icons.Boot, Icons.Sword];
        var now = new Label[3];
        var plus = new Label[3];
        var upEffects = new Widget[3];
        for (int i = 0; i < names.Length; i++)
        {
            Widget row = rows.Box(names[i]).Sized(760f, 84f);
            row.Well();
            row.Icon(icons[i], 56f).At(Anchor.Left, 16f, 0f);
            row.Label(names[i], FontSizes.Small, null, TextAlign.Left).Sized(240f, 40f).At(Anchor.Left, 90f, 0f);
            // Right-aligned here, with the gain left-aligned after the arrow, so both numbers stay
            // close to the arrow however many digits they have.
            now[i] = row.Label("", FontSizes.Body, null, TextAlign.Right).Sized(170f, 50f).At(Anchor.Right, -250f, 0f);
            Image up = row.Icon(Icons.Up, 44f).At(Anchor.Right, -196f, 0f).Named("UpEffect");
            up.Color = Palette.Green;
            upEffects[i] = up.Pulses(0.12f, 0.8f);
            plus[i] = row.Label("", FontSizes.Body, Palette.Green, TextAlign.Left)
                .Sized(170f, 50f)
                .At(Anchor.Right, -20f, 0f);
        }
        // ShowPreview hides this holder while the step can't be taken, leaving a board that only
        // shows the current stats.
        Widget boardHolder = board.Buttons.Box("PowerButtonBoardHolder").Sized(360f, 104f);
        // PowerUp checks coins and points again on the press, so an open board can't spend on an
        // outdated state.
        KitButton confirm = boardHolder
            .PriceButton(Icons.Coin, 0, () => CharacterUpgrade.instance.IfExists()?.PowerUp())
            .Sized(360f, 104f)
            .Named("ConfirmPowerUp");

        var view = page.Node.Add(
            new PowerUpView
            {
                heroName = title,
                statTitleText = statTitle,
                powerUpTitleText = powerUpTitle,
                currentInfo = info,
                reloadedText = kinds[0],
                rangeText = kinds[1],
                superDamageText = kinds[2],
                superRangeText = kinds[3],
                powerText = power,
                fillPoint = points,
                fillPointEffect = pointEffect,
                powerButton = powerButton,
                powerButtonHolder = buttonHolder,
                powerButtonEffect = buttonEffect,
                MaxUpgradeNote = maxNote,
                powerUpAnim = powerUpAnim,
                powerUpEffect = burst,
                PowerBoardUI = board,
                powerBoardButton = confirm,
                powerButtonBoardHolder = boardHolder,
                healthUpText = now[0],
                speedUpText = now[1],
                damageUpText = now[2],
                healthPlusText = plus[0],
                speedPlusText = plus[1],
                damagePlusText = plus[2],
                healthUpEffect = upEffects[0],
                speedUpEffect = upEffects[1],
                damageUpEffect = upEffects[2],
                stage = feet,
            }
        );
        return logic.Add(new CharacterUpgrade { view = view, handler = handler });
    }

    /// <summary>A bolt that flickers on a bar or a button while the next step's points are in.</summary>
    private static Widget Lightning(Widget on, float side)
    {
        // Starts hidden; SetPriceButton shows it only when the points suffice and the hero is
        // below maximum power. Ignoring the pointer keeps the button beneath it pressable.
        Image bolt = on.Icon(Icons.Energy, side);
        bolt.IgnoresPointer = true;
        bolt.Pulses(0.18f, 0.5f);
        bolt.Active = false;
        return bolt;
    }
}
