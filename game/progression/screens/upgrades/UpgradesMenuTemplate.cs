/*
 * Builds the widgets of the upgrades screen and wires them to the components that run it. Build
 * makes a hidden page with a scrolling grid and a right panel, then AddPanel gathers the panel's
 * widgets into an UpgradesMenuView, and both go to a new UpgradesMenu. Cells come later, whenever
 * the menu calls weaponIcon, which runs MakeCell. No gun's data is read here, so texts start empty
 * and pictures null until the menu and the view fill them. RoomBeside then watches the panel and
 * sets the grid's width by it.
 */
namespace Corvanth.Upgrades;

/// <summary>Builds the upgrades screen: the grid of guns on the left, the chosen gun's panel on the right.</summary>
public static class UpgradesMenuTemplate
{
    private const float CellWidth = 250f;
    private const float CellHeight = 300f;
    /// <summary>
    /// Shared by the panel, the grid's first inset and RoomBeside, which must agree. The field rows
    /// in the panel are 700 wide because 760 less an inset of 30 on each side leaves 700, so they
    /// have to change along with this.
    /// </summary>
    private const float PanelWidth = 760f;

    /// <summary>Field rows that a cell and the panel show; no gun upgrades more fields.</summary>
    private const int FieldRows = 4;

    /// <summary>
    /// Indexed by completed tiers: blue for none, then green, purple, and gold for all three.
    /// UpgradesMenuView.ShowHead reads indexes 0 to 3, so the order matters and four entries are
    /// needed.
    /// </summary>
    private static readonly Sprite[] Boards =
    [
        Skin.Tile(Hue.Blue),
        Skin.Tile(Hue.Green),
        Skin.Tile(Hue.Purple),
        Skin.Tile(Hue.Gold),
    ];

    /// <summary>
    /// Each step needs the one before: the panel must exist for RoomBeside, the view takes the
    /// panel and the grid, and the menu takes all of them. The widgets go under parent, while the
    /// menu component goes on logic.
    /// </summary>
    public static UpgradesMenu Build(Widget parent, Node logic)
    {
        // The page's back handler needs the menu, and the menu needs the page. The lambda captures
        // this variable, not its present null, so it finds the menu as long as it is pressed after
        // the assignment below.
        UpgradesMenu? menu = null;
        Page page = parent.Page("UPGRADES", () => menu!.CloseUpgrades(), Hue.Purple).Named("UpgradesPage").Hidden();
        page.Corner.Pill(Icons.Soul)
            .Named("UpgradeSouls")
            .Node.Add(new CharacterStore.BalanceFollower { souls = true });
        page.Corner.Pill(Icons.Coin).Named("UpgradeCoins").Node.Add(new CharacterStore.BalanceFollower());
        ScrollView grid = page
            .Body.ScrollGrid(Axis.Vertical, CellWidth, CellHeight, 18f)
            .Inset(right: PanelWidth + 24f)
            .Named("UpgradeGrid");
        grid.Node.Add(new UpgradesScale { grid = grid });
        Image panel = page.Body.Panel("UpgradePanel").AlongRight(PanelWidth);
        // The panel starts closed. The grid was inset as if it were open, and RoomBeside gives
        // that room back on its first late update.
        panel.Active = false;
        grid.Node.Add(new RoomBeside { grid = grid, panel = panel });
        UpgradesMenuView view = AddPanel(panel, grid);
        // weaponIcon is a callback, so no cell exists yet; each call adds one more cell to the
        // grid's content.
        menu = logic.Add(
            new UpgradesMenu
            {
                page = page,
                view = view,
                rightPanel = panel,
                weaponIcon = () => MakeCell(grid.Content),
            }
        );
        return menu;
    }

    /// <summary>
    /// Adds one blank cell and returns the UpgradeIcon on it, which holds the parts that change
    /// from gun to gun.
    /// </summary>
    private static UpgradeIcon MakeCell(Widget grid)
    {
        SquashButton press = grid.Pressable("UpgradeCell");
        Image board = press.Image(Boards[0]).Named("Board");
        Label name = press.Box("NamePlate").AlongTop(56f).Label("", FontSizes.Small - 6f).Inset(12f, 14f, 12f, 0f);
        Image logo = press.Image(null).Sized(200f, 106f).At(Anchor.Top, 0f, -60f).Named("Logo");
        Widget rows = press.Column(6f, Anchor.Top).Inset(18f, 174f, 18f, 14f);
        var tiers = new List<(Widget, Image, Bar)>();
        // The cell gets all its rows whatever the gun. Their order in the list is the row index,
        // so the whole row is kept beside its picture and bar.
        for (int i = 0; i < FieldRows; i++)
        {
            // The width is the cell's 250 less 18 on each side, which is 214. The 22 wide picture
            // and the 180 wide bar leave a gap of 12 between them.
            Widget row = rows.Box("Row").Sized(214f, 22f);
            Image image = row.Icon(null, 22f).At(Anchor.Left, 0f, 0f);
            Bar fill = row.Bar(Hue.Blue).Sized(180f, 18f).At(Anchor.Right, 0f, 0f);
            tiers.Add((row, image, fill));
        }
        Image padlock = press.Icon(Icons.Lock, 70f).At(Anchor.TopRight, -10f, -40f).Named("Lock");
        Image frame = press.ChosenFrame("Equipped");
        return press.Node.Add(
            new UpgradeIcon
            {
                button = press,
                logo = logo,
                boardImg = board,
                nameText = name,
                tiers = tiers,
                boardSprites = Boards,
                EquippedFrame = frame,
                LockItem = padlock,
            }
        );
    }

    /// <summary>
    /// Builds the panel's parts and puts the view on the panel's own node. The view exists before
    /// the menu does, so the handlers here look the menu up when pressed and do nothing if there is
    /// none.
    /// </summary>
    private static UpgradesMenuView AddPanel(Image panel, ScrollView grid)
    {
        Label name = panel.Label("", FontSizes.Heading).Sized(430f, 64f).At(Anchor.Top, 0f, -26f).Named("UpgradeName");
        panel
            .IconButton(Icons.Left, () => UpgradesMenu.instance.IfExists()?.PreviousData())
            .Sized(84f, 80f)
            .At(Anchor.TopLeft, 76f, -20f)
            .Named("Previous");
        panel
            .IconButton(Icons.Right, () => UpgradesMenu.instance.IfExists()?.NextData())
            .Sized(84f, 80f)
            .At(Anchor.TopRight, -76f, -20f)
            .Named("Next");
        // The light behind the gun grows with its tier: a glow from the first, turning rays from the second.
        Image light = panel.Image(Skin.Glow, Palette.Gold).Sized(400f, 400f).At(Anchor.Top, -170f, -15f).Named("Light");
        // The light is 400 square, larger than the board in front of it, and must not catch
        // presses meant for the buttons it overlaps.
        light.IgnoresPointer = true;
        light.Spins(18f);
        // ShowHead turns the light on once a tier is complete.
        light.Active = false;
        Image iconBG = panel.Image(Boards[0]).Sized(300f, 210f).At(Anchor.Top, -170f, -110f).Named("IconBoard");
        Image icon = iconBG.Image(null).Inset(24f).Named("UpgradeIcon");
        KitButton preview = iconBG
            .RoundButton(Icons.Play, () => UpgradesMenu.instance.IfExists()?.ShowPreview(true), Hue.Gold)
            .Sized(84f, 86f)
            .CenteredAt(Anchor.BottomRight, -6f, 10f)
            .Named("Preview");
        Widget lamps = panel.Row(8f).Sized(260f, 72f).At(Anchor.Top, 200f, -130f).Named("Tiers");
        // One lamp for each tier; ShowHead fills the first ones, as many as there are completed
        // tiers.
        Image[] tierLamps = [.. Enumerable.Range(0, 3).Select(_ => lamps.Icon(Icons.StarEmpty, 70f))];
        Bar fill = panel.Bar(Hue.Gold).Sized(320f, 50f).At(Anchor.Top, 200f, -230f).Named("TierLevel");

        Widget rows = panel.Column(10f, Anchor.Top).Inset(30f, 350f, 30f, 250f).Named("UpgradeRows");
        // The position in this array is the field index that the view passes to WeaponField.Show,
        // which hides the rows a gun has no field for.
        WeaponField[] fields = [.. Enumerable.Range(0, FieldRows).Select(_ => WeaponField.Add(rows, 700f, 84f))];

        // This row and UnlockHolder below take the same place and size, so only one of them may be
        // active at a time. The view's ShowOwnership sees to that.
        Widget buy = panel.Row(24f).Sized(700f, 110f).At(Anchor.Bottom, 0f, 130f).Named("UpgradeButtons");
        // The price of 0 and the missing handler are placeholders; ShowPrice sets the text and the
        // click of both buttons for each gun.
        KitButton coins = buy.PriceButton(Icons.Coin, 0).Sized(300f, 100f).Named("BuyCoins");
        KitButton souls = buy.PriceButton(Icons.Soul, 0, null, Hue.Purple).Sized(300f, 100f).Named("BuySouls");
        // The tags take 300 on the left and the button 340 on the right, which leaves 60 of the
        // 700 between them.
        Widget unlock = panel.Box("UnlockHolder").Sized(700f, 110f).At(Anchor.Bottom, 0f, 130f);
        Widget tags = unlock.Column(4f, Anchor.Center).AlongLeft(300f);
        IconLabel coinTag = tags.IconLabel(Icons.Coin, "", FontSizes.Small).Sized(280f, 46f);
        IconLabel soulTag = tags.IconLabel(Icons.Soul, "", FontSizes.Small).Sized(280f, 46f);
        Label notSale = unlock.Label("", FontSizes.Small - 4f, Palette.Gold).Inset(10f);
        KitButton unlockButton = unlock
            .Button("UNLOCK", null, Hue.Gold, Icons.Lock)
            .Sized(340f, 100f)
            .At(Anchor.Right, 0f, 0f);
        KitButton equip = panel
            .Button("EQUIP", null, Hue.Green, Icons.Check)
            .Sized(360f, 100f)
            .At(Anchor.Bottom, 0f, 20f)
            .Named("Equip");

        Image finished = panel.Panel("Finished").Inset(40f, 240f, 40f, 260f).Hidden();
        finished.Label("ALL TIERS COMPLETE!", FontSizes.Heading, Palette.Gold).Inset(20f);
        // What the step just bought: the field's picture in a glow under a ribbon; a tap puts it away.
        Image news = panel.Panel("NewUpgrade").Sized(640f, 190f).At(Anchor.Center, 0f, 30f).Hidden();
        Image glow = news.Image(Skin.Glow, Palette.Gold).Sized(190f).At(Anchor.Left, 0f, -16f);
        glow.IgnoresPointer = true;
        glow.Pulses(0.12f, 0.9f);
        Image newIcon = news.Icon(null, 96f).At(Anchor.Left, 46f, -16f);
        Label newDesc = news.Label("", FontSizes.Body, Palette.Gold).Inset(190f, 64f, 30f, 24f);
        // Takes a tap on the card and passes it to the menu, which has to hide the card.
        news.Pressable("SkipNew", () => UpgradesMenu.instance.IfExists()?.SkipNewUpgrade());
        Captioned ribbon = news.Banner("UPGRADED!", Hue.Green).Sized(420f, 88f).At(Anchor.Top, 0f, 40f);
        // The ribbon lies over the card's top edge, so it lets taps through to the pressable below
        // it.
        ribbon.IgnoresPointer = true;
        KitButton close = panel.CloseButton(() => UpgradesMenu.instance.IfExists()?.CloseRP()).Named("ClosePanel");
        // Escape leaves the whole screen by its back button.
        close.Shortcut = null;
        // Kept inside the screen, which the panel reaches to within its margin.
        close.CenteredAt(Anchor.TopRight, -30f, -22f);

        return panel.Node.Add(
            new UpgradesMenuView
            {
                grid = grid,
                upgradeName = name,
                icon = icon,
                previewButton = preview,
                IconBG = iconBG,
                IconBGSprite = Boards,
                LightEffect = light,
                LightImage = [Skin.Glow, Skin.Burst],
                tierLamps = tierLamps,
                fillMeter = fill,
                upgradeFields = fields,
                buyButton = coins,
                buySoulsButton = souls,
                UnlockBtn = unlockButton,
                EquippedBtn = equip,
                UpgradeButtonHolder = buy,
                UnlockHolder = unlock,
                coinTag = coinTag,
                soulTag = soulTag,
                notSaleTag = notSale,
                finished = finished,
                newUpgrade = news,
                newUpgradeIcon = newIcon,
                newUpDescription = newDesc,
            }
        );
    }

    /// <summary>
    /// The grid keeps the panel's side free while the panel is out, and spreads over the whole page once it has gone,
    /// so that closing the panel leaves no empty half.
    /// </summary>
    private sealed class RoomBeside : Component
    {
        public required Widget grid;
        public required Widget panel;

        /// <summary>
        /// Null until the first late update. Null equals neither true nor false, so that update
        /// sets the inset whichever way the panel starts.
        /// </summary>
        private bool? roomKept;

        /// <summary>
        /// Polls the panel, so code that opens or closes it need not know about the grid. The inset
        /// is set only when the state changes, not every frame.
        /// </summary>
        protected override void OnLateUpdate()
        {
            bool keep = panel.Active;
            if (roomKept == keep)
                return;
            roomKept = keep;
            // An open panel takes its 760 and a gap of 24, so the grid ends 784 short of the right
            // edge; a closed one takes nothing.
            grid.Inset(right: keep ? PanelWidth + 24f : 0f);
        }
    }
}
