/*
 * Builds the pass board's widgets once and hands them to the fields that the rest of the class
 * redraws. Build makes the board object first, lays out the hidden page around it, stores the
 * widgets and adds the board to the canvas last. Texts, prices and bars start empty or at zero;
 * Refresh and UpdateCurrentFill fill them from the pass data. Clicks and tab changes call back
 * into the board, which decides what to show.
 */
namespace Kettlebrawl.Progression;

// The board's page: its header, the tier strip and the quest grid laid out once, and the dialogs of a tier and of the
// premium pass.
public sealed partial class WarriorPassManager
{
    /// <summary>The board, hidden, under the canvas.</summary>
    public static WarriorPassManager Build(Widget canvas)
    {
        // Created before its widgets because their handlers capture it; they read its fields when
        // pressed, not while the page is being laid out.
        var board = new WarriorPassManager();
        Page page = canvas.Page("WARRIOR PASS", () => board.CloseHeroPassUI(), Hue.Purple).Hidden();
        Pill souls = page.Corner.Pill(Icons.Soul).Named("PassSouls");
        souls.Amount = Record.souls;

        Widget header = page.Body.Panel("PassHeader").AlongTop(120f);
        Label tier = header
            .Label("", FontSizes.Heading, Palette.Gold, TextAlign.Left)
            .Sized(330f, 60f)
            .At(Anchor.TopLeft, 30f, -10f);
        Bar fill = header.Bar(Hue.Green).Sized(330f, 36f).At(Anchor.BottomLeft, 30f, 16f);
        Label season = header.Label("", FontSizes.Body, Color.White).Sized(440f, 50f).At(-60f, 0f).Named("Season");
        // The zero price is overwritten by UpdateCurrentFill, which also hides the button once no
        // current tier is left.
        KitButton buyTier = header
            .PriceButton(Icons.Soul, 0, () => board.OpenCurrentTierUI(), Hue.Blue)
            .At(Anchor.Right, -420f, 0f)
            .Named("BuyTier");
        KitButton premium = header
            .Button("PREMIUM", () => board.ShowPremiumActiveUI(), Hue.Gold, Icons.Crown)
            .Sized(380f, 96f)
            .At(Anchor.Right, -20f, 0f)
            .Named("BuyPremium");
        premium.Shines = true;
        // Shares its place with the premium button; UpdateCurrentFill shows one or the other by
        // isPremium.
        KitButton active = header
            .Button("PREMIUM ACTIVE", () => board.ActivatedClick(), Hue.Gold, Icons.Tick)
            .Sized(380f, 96f)
            .At(Anchor.Right, -20f, 0f)
            .Named("PremiumActive");

        Tabs tabs = page.Body.Tabs(["REWARDS", "QUESTS"]).Sized(640f, 90f).At(Anchor.Top, 0f, -136f);
        ScrollView tiers = page.Body.ScrollGrid(Axis.Horizontal, TierWidth, TierHeight, TierGap).Inset(top: 240f);
        tiers.Node.Name = "Tiers";
        // Fills the same area as the tier strip, so Refresh keeps just one of the two active.
        ScrollView quests = page.Body.ScrollGrid(Axis.Vertical, 840f, 160f, 20f).Inset(top: 240f).Hidden();
        quests.Node.Name = "Quests";

        // A cell's step is its width plus the gap, 250 + 16 = 266, so tier index 4 rests at (4 -
        // 1) * 266 = 798, one cell before it in sight, unless the list ends sooner. With every
        // tier reached, the last one counts as current.
        board.arrows = ScrollArrows.Build(
            page.Body,
            tiers,
            TierWidth + TierGap,
            () => PassClaims.Current(Pass)?.index ?? Pass.ListReward.Length - 1,
            y: -132f
        );
        (board.page, board.tabs, board.tierList, board.questList) = (page, tabs, tiers, quests);
        (board.tierText, board.currentfill, board.seasonText) = (tier, fill, season);
        (board.TierUI, board.tierUIText) = BuildTierUI(page, board);
        board.PremiumUI = BuildPremiumUI(page, board);
        (board.ActiveButton, board.tierButton, board.ActivatedButon, board.noteUI) = (
            premium,
            buyTier,
            active,
            page.Toast()
        );
        board.souls = souls;
        board.PassBoardUI = page;
        tabs.Changed = index =>
        {
            if (index == 1 && !board.isQuestUnlocked)
                board.OpenQuest();
            else
            {
                board.isRewardOn = index == 0;
                board.Refresh();
            }
            // Set again from isRewardOn because OpenQuest may refuse: with the quests still locked
            // it leaves the flag true, and the selection returns to tab 0.
            tabs.Selected = board.isRewardOn ? 0 : 1;
        };
        // Added after the fields are set, since OnStart returns early without a page and would
        // leave init false.
        canvas.Node.Add(board);
        return board;
    }

    /// <summary>
    /// The label is returned empty; OnOpenTierUI writes the missing coins and the price into it
    /// before opening the dialog.
    /// </summary>
    private static (Dialog, Label) BuildTierUI(Widget page, WarriorPassManager board)
    {
        Dialog dialog = page.Dialog("BUY TIER", 900f, 560f, board.CloseTierUI).Named("TierUI");
        Label text = dialog.Body.Label("", 44f).Named("TierText");
        dialog.Buttons.Button("NO", board.CloseTierUI, Hue.Red).Named("CloseTier");
        dialog.Buttons.Button("BUY", board.UnlockTier, Hue.Green, Icons.Soul).Named("UnlockTier");
        dialog.Active = false;
        return (dialog, text);
    }

    private static Dialog BuildPremiumUI(Widget page, WarriorPassManager board)
    {
        Dialog dialog = page.Dialog("PREMIUM PASS", 900f, 600f, board.ClosePreimumUI).Named("PremiumUI");
        dialog.Body.Icon(Icons.Crown, 150f).At(Anchor.Top, 0f, 0f);
        dialog
            .Body.Label("Open every premium reward and premium quest of this season", 40f)
            .AlongBottom(130f)
            .Named("PremiumText");
        // Stored on the board directly, since ShowPremiumActiveUI writes the real price on it at
        // each opening.
        board.premiumPriceButton = dialog
            .Buttons.PriceButton(Icons.Soul, 0, board.UnlockPremium, Hue.Gold)
            .Sized(320f, 108f)
            .Named("UnlockPremium");
        dialog.Active = false;
        return dialog;
    }
}
