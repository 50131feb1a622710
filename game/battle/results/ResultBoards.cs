/*
 * Builds the end-of-match canvas once and hands its parts to the ledger, which keeps the handles
 * needed to fill and show them. Build makes the canvas, has three builders each add a page for one
 * kind of board, and adds one button that serves them all. The canvas, the pages and the win and
 * lose tags all start inactive, and nothing here turns them on. Build has to run before the
 * ledger's board fields are used.
 */
namespace Kettlebrawl.Battle;

/// <summary>The boards that close a board mode: the two teams, the free-for-all, and the pairs.</summary>
public static class ResultBoards
{
    public const int Order = 40;

    /// <summary>
    /// Each call adds a new canvas and overwrites the ledger's handles, so a second call on the
    /// same scene would leave the first canvas behind with nothing in the ledger pointing to it.
    /// </summary>
    public static void Build(Scene scene, HealthDamageManager ledger)
    {
        Widget canvas = scene.AddCanvas("ResultBoard", SortingLayer.GameOver, Order);
        canvas.Backdrop(Hue.Purple).Halo = true;
        ledger.ResultBoardUI = canvas.Node;
        ledger.soloRowTemplate = ResultRows.Solo;
        ledger.teamRowTemplate = ResultRows.Team;
        // The free-for-all board lights the player's own row.
        ledger.RankItemBGs = [Skin.Tile(Hue.Plum), Skin.Tile(Hue.Blue)];

        ledger.Board3v3 = BuildTeams(canvas, ledger);
        ledger.BoardBattle = BuildSolo(canvas, ledger);
        ledger.BoardDual = BuildPairs(canvas, ledger);
        // The button hangs on the canvas, not on a page, so it stays whichever board is up; a
        // click or Enter goes to the ledger.
        canvas
            .Button("CONTINUE", ledger.CloseMatchBoard, Hue.Green, Icons.Right)
            .Named("Continue")
            .At(Anchor.Bottom, 0f, 36f)
            .OnKey(Key.Enter);
        // Pages are inactive in their own right too, so showing a board takes both this node and
        // that board's page.
        canvas.Node.Active = false;
    }

    private static Node BuildTeams(Widget canvas, HealthDamageManager ledger)
    {
        Widget page = canvas.Box("Teams");
        // Columns 640 wide set 660 apart leave a gap of 20 between the teams; widening one means
        // moving both.
        Widget own = TeamColumn(
            page,
            "YOUR TEAM",
            Hue.Blue,
            -330f,
            out Node rows,
            out Label kills,
            out Label deaths,
            out Label gems,
            out Label cups
        );
        (ledger.winTran, ledger.LeftKillV3Text, ledger.LeftDeathV3Text, ledger.LeftV3GemText, ledger.LeftScoreText) = (
            rows,
            kills,
            deaths,
            gems,
            cups
        );
        // The same locals are filled again here, so the own team's handles must already be stored
        // in the ledger.
        Widget enemy = TeamColumn(page, "RIVALS", Hue.Red, 330f, out rows, out kills, out deaths, out gems, out cups);
        (
            ledger.loseTran,
            ledger.RightKillV3Text,
            ledger.RightDeathV3Text,
            ledger.RightV3GemText,
            ledger.RightScoreText
        ) = (rows, kills, deaths, gems, cups);
        ledger.LeftWinTag = Tag(own, "WIN", Hue.Green);
        ledger.LeftLoseTag = Tag(own, "LOSE", Hue.Red);
        ledger.RightWinTag = Tag(enemy, "WIN", Hue.Green);
        ledger.RightLoseTag = Tag(enemy, "LOSE", Hue.Red);
        page.Node.Active = false;
        return page.Node;
    }

    private static Widget TeamColumn(
        Widget page,
        string title,
        Hue hue,
        float x,
        out Node rows,
        out Label kills,
        out Label deaths,
        out Label gems,
        out Label cups
    )
    {
        Widget column = page.Panel(title).Sized(640f, 590f).At(x, 40f);
        column.Banner(title, hue).Sized(420f, 96f).At(Anchor.Top, 0f, 40f);
        rows = column.Column(10f, Anchor.Top).Named("Rows").Sized(600f, 270f).At(Anchor.Top, 0f, -80f).Node;
        Widget totals = column.Row(24f).Named("Totals").Sized(600f, 70f).At(Anchor.Bottom, 0f, 110f);
        // Only the caption is handed out, so writing a new figure leaves its icon alone.
        kills = totals.IconLabel(Icons.Swords, "0").Caption;
        deaths = totals.IconLabel(Icons.Skull, "0").Caption;
        gems = totals.IconLabel(PickupArt.Gem, "0").Caption;
        cups = column.IconLabel(Icons.Cup, "+0", FontSizes.Heading).Sized(300f, 80f).At(Anchor.Bottom, 0f, 24f).Caption;
        return column;
    }

    /// <summary>
    /// Both tags of a column take the same corner, so only one of the two should be active at a
    /// time.
    /// </summary>
    private static Node Tag(Widget column, string text, Hue hue)
    {
        Captioned tag = column.Sticker(text, hue).CenteredAt(Anchor.TopRight, -40f, 10f);
        tag.Node.Active = false;
        return tag.Node;
    }

    private static Node BuildSolo(Widget canvas, HealthDamageManager ledger)
    {
        Widget page = canvas.Box("Solo");
        page.Banner("STANDINGS", Hue.Gold).Sized(560f, 110f).At(Anchor.Top, 0f, -30f);
        // Solo rows are 72 high with gaps of 6: ten take 774 of the 830, while eleven would need
        // 852.
        Widget rows = page.Column(6f, Anchor.Top).Named("Rows").Sized(900f, 830f).At(Anchor.Top, 0f, -150f);
        ledger.rankTran = rows.Node;
        // The player's hero on a plinth beside the standings.
        page.Image(Skin.Pedestal).Sized(400f, 112f).At(Anchor.Left, 70f, -280f).Named("Plinth");
        // An empty marker for the hero, centred on the plinth: 265 plus half of 10 is 270, as is
        // 70 plus half of 400.
        ledger.CharPosV9 = page.Box("Anchor").Sized(10f, 10f).At(Anchor.Left, 265f, -262f).Node;
        page.Node.Active = false;
        return page.Node;
    }

    private static Node BuildPairs(Widget canvas, HealthDamageManager ledger)
    {
        Widget page = canvas.Box("Pairs");
        Widget column = page.Panel("Pair").Sized(700f, 560f).At(0f, 60f);
        column.Banner("YOUR PAIR", Hue.Blue).Sized(420f, 96f).At(Anchor.Top, 0f, 40f);
        ledger.DualRankText = column
            .Label("#1", FontSizes.Huge, Palette.Gold)
            .Sized(300f, 140f)
            .At(Anchor.Top, 0f, -80f);
        // Two team rows of 84 and a gap of 10 take 178 of the 180.
        ledger.dualTran = column.Column(10f, Anchor.Top).Named("Rows").Sized(620f, 180f).At(Anchor.Top, 0f, -230f).Node;
        ledger.DualScoreText = column
            .IconLabel(Icons.Cup, "+0", FontSizes.Heading)
            .Sized(300f, 80f)
            .At(Anchor.Bottom, 0f, 24f)
            .Caption;
        ledger.DualWinTag = Tag(column, "WIN", Hue.Green);
        ledger.DualLoseTag = Tag(column, "LOSE", Hue.Red);
        page.Node.Active = false;
        return page.Node;
    }
}
