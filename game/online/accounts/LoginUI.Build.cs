/*
 * Lays out the login panel's widgets once per canvas and hands them to a new LoginUI, whose other
 * methods only show, hide and fill them. The progress strip, the choice, the confirmation and the
 * offline notice start hidden. Buttons whose action depends on a particular login are built
 * without one and get it when their dialog is shown.
 */
namespace Kettlebrawl.Online;

public sealed partial class LoginUI
{
    /// <summary>Pixels of the progress strip's height.</summary>
    private const float ProgressHeight = 128f;

    /// <summary>Builds the panel's views, all closed, on a screen's canvas.</summary>
    public static LoginUI Build(Widget canvas)
    {
        // A low strip under the settings, which stay open behind it while the player signs in.
        Widget progress = canvas.Panel("SignInProgress").Sized(760f, ProgressHeight).At(Anchor.Bottom, 0f, 10f);
        // ShowProgress starts the cancel countdown only when it finds the strip inactive, so the
        // strip has to begin hidden.
        progress.Hidden();
        Label message = progress.Label(Connecting, FontSizes.Heading).Sized(520f, 64f).At(Anchor.TopLeft, 40f, -6f);
        message.Align = TextAlign.Left;
        Label percent = progress
            .Label("0%", FontSizes.Heading, Palette.Gold)
            .Sized(160f, 64f)
            .At(Anchor.TopRight, -40f, -6f);
        Bar bar = progress.Bar(Hue.Gold).Sized(680f, 36f).At(Anchor.Bottom, 0f, 18f);
        progress.Spinner(52f).CenteredAt(Anchor.TopRight, -230f, -38f);
        // The button callbacks below capture this variable, not its value, so they reach the panel
        // assigned further down; none may run before that.
        LoginUI panel = null!;
        KitButton cancel = progress
            .CloseButton(() => panel.Cancel())
            .CenteredAt(Anchor.TopRight, -4f, -4f)
            .Named("CancelSignIn")
            .Hidden();

        Dialog options = canvas.Dialog("YOUR PROGRESS", 1100f, 600f).Hidden();
        // Without a close button, the dialog is left only through one of its two choices.
        options.CloseButton.Active = false;
        options
            .Body.Label("This account already has saved progress. Which one do you want to keep?", 42f)
            .AlongTop(150f);
        Widget choices = options.Body.Row(60f).AlongBottom(280f);
        // Both tiles get their action from ShowOptionBox, which knows the login result.
        KitButton restore = choices.TileButton("RESTORE DATA", Icons.Globe, null, Hue.Blue).Sized(340f, 260f);
        KitButton keep = choices.TileButton("SAVE NEW DATA", Icons.Home, null, Hue.Orange).Sized(340f, 260f);

        // Closing this dialog counts as BACK: CloseConfirmBox brings the choice up again.
        Dialog confirm = canvas.Dialog("", 1000f, 560f, () => panel.CloseConfirmBox()).Hidden();
        // Its banner carries the title of the choice that it confirms.
        confirm.Banner.Active = true;
        Label title = confirm.Banner.Caption;
        Label text = confirm.Body.Label("", 40f).Inset(bottom: 20f);
        confirm.Buttons.Button("BACK", () => panel.CloseConfirmBox(), Hue.Red);
        // ShowConfirmBox sets the action on each showing, so one button confirms either choice.
        KitButton yes = confirm.Buttons.Button("YES", null, Hue.Green);

        Dialog offline = canvas.Dialog("NO CONNECTION", 900f, 460f).Hidden();
        offline.Body.Label("The server does not answer. Check your connection and try again.", 42f);

        panel = new LoginUI
        {
            progress = progress,
            cancelButton = cancel,
            messageText = message,
            progressText = percent,
            progressImage = bar,
            OptionBoxUI = options,
            OptionBoard = options.Window,
            restoreDataBtn = restore,
            saveDataBtn = keep,
            confirmBoxUI = confirm,
            titleConfirmText = title,
            desConfirmText = text,
            yesBtn = yes,
            NointernetUI = offline,
            account = AccountPanel.Build(canvas),
        };
        // Added only once its views are set, because OnActivated closes the choice dialog through
        // those fields.
        canvas.Node.Child("Login").Add(panel);
        return panel;
    }
}
