/*
 * Lays out the widget kit on one canvas with made-up values: a header, a middle panel, side tiles,
 * cards and a footer, with a page, a dialog and a toast that the side tiles open. Build needs only
 * a scene, so a test can stage it just as Shots does. Shots then finds the tiles by their text, so
 * a changed label there has to be changed in its clicks too.
 */
namespace Kettlebrawl.Playtest;

/// <summary>A scene that shows every piece of the widget kit, for looking it over and for its tests.</summary>
public static class KitGallery
{
    public static void Build(Scene scene)
    {
        Widget canvas = scene.AddCanvas("Gallery");
        canvas.Backdrop().Halo = true;
        Widget home = canvas.Box("Home");
        // The page and the toast are made before the side tiles, whose handlers use them.
        Page page = BuildPage(canvas);
        Toast toast = canvas.Toast();

        AddHeader(home);
        AddMiddle(home);
        Widget side = home.Column(18f).Sized(256f, 560f).At(Anchor.Left, Kit.Margin, 20f);
        side.TileButton("ICONS", Icons.Coins, page.Open, Hue.Gold);
        // Only the dialog's confirmation runs the inner handler and shows the toast. The colour
        // tags mark a part of the text.
        side.TileButton("ASK", Icons.Crown, () =>
                canvas.Ask("LEAVE?", "You will lose <color=#ffe04a>8 cups</color> if you leave this battle now.", () =>
                    toast.Show("YOU LEFT")
                )
            )
            .Badge(2);
        side.TileButton("TOAST", Icons.Swords, () => toast.Show("CHECK YOUR CONNECTION AND TRY AGAIN"), Hue.Green);

        Widget cards = home.Column().Sized(228f, 760f).At(Anchor.TopRight, -Kit.Margin, -130f);
        Card chosen = cards.Card("CHOSEN", null, hue: Hue.Pink);
        // The hero stands with its feet 170 units below the stage's origin, and clipping keeps the
        // figure inside the card.
        chosen.Selected = chosen.Stage.Clips = true;
        HeroFigure.Place(HeroType.TinyKnight, chosen.Stage.Node, 22f, new Vector2(0f, -170f));
        cards.Card("A LONG NAME THAT SHRINKS", Icons.Gift).Sticker("NEW").CenteredAt(Anchor.TopLeft, 30f, -16f);
        cards.Card("LOCKED", Icons.CoinBag, hue: Hue.Orange).Locked = true;
        AddFooter(home);
    }

    [Shot]
    internal static void Shots(GameDriver game, Album album)
    {
        game.Stage(Build);
        game.Seconds(2.8f);
        album.Save("kit");
        game.Click("TOAST");
        game.Click("ASK");
        game.Seconds(0.5f);
        album.Save("kit-dialog");
        // Closes the dialog, which would otherwise still be open when the next tile is clicked.
        game.Press(Key.Escape);
        game.Seconds(5f);
        game.Click("ICONS");
        // The pointer moves from the tile to the middle of the page, so that the wheel turns over
        // the icon grid and the picture shows it scrolled.
        game.Point(Screen.Center);
        game.Wheel(-3f);
        game.Seconds(1f);
        album.Save("kit-page");
    }

    private static void AddHeader(Widget home)
    {
        // Offsets run from the anchor, right and up, so a widget at the top or at the right edge
        // takes negative ones to stay inside.
        Widget profile = home.Panel().Sized(450f, 130f).At(Anchor.TopLeft, 22f, -18f);
        profile.Tile().Sized(92f).At(Anchor.Left, 16f, 5f).Icon(Icons.Skull, 68f);
        profile.Label("Player 4821", align: TextAlign.Left).Sized(300f, 44f).At(Anchor.TopLeft, 122f, -16f);
        Bar cups = profile.Bar(Hue.Gold).Sized(280f, 36f).At(Anchor.BottomRight, -24f, 28f);
        // Fills 126 / 200, or 63 percent, of the bar.
        cups.Set(126, 200);
        cups.Icon(Icons.Cup, 58f).CenteredAt(Anchor.Left);

        Widget corner = home.Row(50f, Anchor.Right).Sized(900f, 100f).At(Anchor.TopRight, -Kit.Margin, -16f);
        // The empty handler shows the pill that can be clicked, beside the next one, which has
        // none.
        corner.Pill(Icons.Coin, () => { }).Amount = 2450;
        corner.Pill(Icons.Soul).Amount = 35;
        corner.IconButton(Icons.Menu);
    }

    private static void AddMiddle(Widget home)
    {
        Widget panel = home.Panel().Sized(1280f, 660f).At(14f, 0f);
        panel.Banner("THE KIT").CenteredAt(Anchor.Top, 0f, -12f);
        Widget rows = panel.Column(14f).Inset(36f, 70f, 36f, 36f);
        rows.Tabs(["WEAPONS", "SHIELDS", "BONUSES"]);

        Widget hues = rows.Row(8f).Tall(72f);
        // Goes through the enum, so a new hue gets its button without a change here.
        foreach (Hue hue in Enum.GetValues<Hue>())
            hues.Button(hue.ToString().ToUpperInvariant(), hue: hue).Inset(0f);

        Widget buttons = rows.Row().Tall(108f);
        buttons.PriceButton(Icons.Coin, 1250);
        // Shows the price button in its disabled state.
        buttons.PriceButton(Icons.Soul, 80).Interactable = false;
        buttons.Button("RETRY", hue: Hue.Blue, icon: Icons.Retry);
        buttons.RoundButton(Icons.Info);
        buttons.RoundButton(Icons.Left, hue: Hue.Gold);

        Widget controls = rows.Row(40f).Tall(92f);
        controls.Switch(on: true);
        controls.Switch(on: false);
        controls.Slider(0.6f).Wide(280f);
        controls.TextBox("Your name").Wide(420f);

        Widget bits = rows.Row(26f).Tall(120f);
        bits.KeyCap("E");
        bits.KeyCap("SPACE");
        bits.IconLabel(Icons.Heart, "1 200");
        bits.IconLabel(Icons.Boot, "FAST");
        bits.Bubble("Not enough souls to unlock this").Sized(380f, 104f);
        bits.Spinner(90f);
        // Fills 0.7 of the turn, 252 degrees clockwise.
        bits.Icon(Icons.Clock, 90f).With(clock => (clock.FillMode, clock.FillAmount) = (FillMode.Clockwise, 0.7f));
    }

    private static void AddFooter(Widget home)
    {
        // The button's own text is empty because a label, a bar and an icon are laid inside it;
        // the name identifies it instead.
        Widget pass = home.Button("", hue: Hue.Plum)
            .Sized(610f, 146f)
            .At(Anchor.BottomLeft, Kit.Margin, 24f)
            .Named("Pass");
        pass.Label("WARRIOR PASS", 44f, Palette.Gold, TextAlign.Left).AlongTop(52f, 20f, 32f);
        pass.Bar().Wide(470f).At(Anchor.BottomLeft, 28f, 28f).Set(64, 100);
        pass.Icon(Icons.PassCoin, 90f).At(Anchor.Right, -16f, 6f);
        home.Paper()
            .Sized(700f, 146f)
            .At(Anchor.Bottom, 50f, 24f)
            .DarkLabel("Long texts go on paper, in dark letters that wrap where they must.")
            .Inset(30f);
        home.Button("PLAY").Sized(476f, 160f).At(Anchor.BottomRight, -Kit.Margin, 24f).Shines = true;
    }

    private static Page BuildPage(Widget canvas)
    {
        // Stays hidden until the ICONS tile calls its Open.
        Page page = canvas.Page("ALL ICONS", hue: Hue.Blue).Hidden();
        page.Corner.Pill(Icons.Energy).Amount = 12;
        // Six digits, to show how a pill copes with a long amount.
        page.Corner.Pill(Icons.PowerPoint).Amount = 125000;
        ScrollView list = page.Body.Panel().ScrollGrid(Axis.Vertical, 140f, 150f, gap: 8f).Inset(20f);
        // Takes whatever art lies under the two folders, so a new icon appears by itself, with its
        // file name below it.
        foreach (Sprite icon in Art.All("icons/things/").Concat(Art.All("icons/glyphs/")))
        {
            Widget cell = list.Content.Box();
            cell.Icon(icon, 116f).At(Anchor.Top);
            cell.Label(System.IO.Path.GetFileName(icon.Name), 22f, Palette.Lilac).AlongBottom(30f);
        }
        return page;
    }
}
