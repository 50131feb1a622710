/*
 * Runs one account sign-in at a time through a modal dialog and hands the outcome to whoever
 * opened it. Build wires the widgets to the panel, Open stores a pair of callbacks, and Submit
 * passes the typed text to AccountSignIn, which remembers the account. Success closes the dialog
 * and reports the result, closing it by hand reports a cancel, and a failure keeps it open for
 * another try. The waiting flag ties these together: while a request is out, neither Submit nor
 * Cancel does anything.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

/// <summary>Asks for the account's name and password, signs in or makes the account, and says what went wrong.</summary>
public sealed class AccountPanel : Component
{
    public required Dialog dialog;
    public required TextEntry nameBox;
    public required TextEntry passwordBox;
    public required Label errorText;
    public required KitButton signInButton;
    public required KitButton createButton;

    private Action<LoginResult>? onSignedIn;
    private Action? onCancelled;
    private bool waiting;

    /// <summary>Pixels across the two fields and the captions that stand over them.</summary>
    private const float FieldWidth = 620f;

    public static AccountPanel Build(Widget canvas)
    {
        Dialog dialog = canvas.Dialog("YOUR ACCOUNT", 1000f, 720f).Hidden();
        // The handlers below capture this variable, not its value, so they see the panel assigned
        // further down; none may run before that.
        AccountPanel panel = null!;
        dialog.CloseButton.Clicked = () => panel.Cancel();
        Widget form = dialog.Body.Column(14f, Anchor.Top).Inset(40f, 6f, 40f, 0f);
        form.Label(
                "Your progress is kept on this account, on every computer that signs in to it.",
                FontSizes.Small,
                Palette.Lilac
            )
            .Tall(70f);
        form.Label("NAME", FontSizes.Small, Palette.Lilac, TextAlign.Left).Sized(FieldWidth, 36f);
        TextEntry name = form.TextBox("3 to 24 letters or digits", BackendLimits.AccountNameMax).Sized(FieldWidth, 88f);
        name.Accepts = letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_';
        form.Label("PASSWORD", FontSizes.Small, Palette.Lilac, TextAlign.Left).Sized(FieldWidth, 36f);
        TextEntry password = form.TextBox("At least 8 characters", BackendLimits.PasswordMax).Sized(FieldWidth, 88f);
        password.Masked = true;
        Label error = form.Label("", FontSizes.Small, Palette.Red).Tall(44f).Named("AccountError");
        error.Tags = false;

        KitButton create = dialog.Buttons.Button("NEW ACCOUNT", () => panel.Submit(create: true), Hue.Purple);
        KitButton signIn = dialog.Buttons.Button("SIGN IN", () => panel.Submit(create: false), Hue.Green);
        name.Submitted = _ => password.Focus();
        password.Submitted = _ => panel.Submit(create: false);

        panel = new AccountPanel
        {
            dialog = dialog,
            nameBox = name,
            passwordBox = password,
            errorText = error,
            signInButton = signIn,
            createButton = create,
        };
        dialog.Node.Add(panel);
        return panel;
    }

    /// <summary>Opens empty but for the last name; exactly one of the two callbacks follows.</summary>
    public void Open(Action<LoginResult> signedIn, Action cancelled)
    {
        (onSignedIn, onCancelled) = (signedIn, cancelled);
        // The name outlives a sign-out, which deletes only the token, so a returning player lands
        // in the password box.
        nameBox.Text = AccountSignIn.UserName;
        passwordBox.Text = "";
        errorText.Text = "";
        SetWaiting(false);
        dialog.Open();
        (nameBox.Text.Length == 0 ? nameBox : passwordBox).Focus();
    }

    public void Cancel()
    {
        // A close during a request would report a cancel, and the answer could still sign the
        // player in afterwards.
        if (waiting)
            return;
        dialog.Close();
        Take(ref onCancelled)?.Invoke();
    }

    private void Submit(bool create)
    {
        // Enter in the password box comes here without passing the disabled buttons, so the flag
        // is checked as well.
        if (waiting)
            return;
        errorText.Text = "";
        // Set before the call, so an answer that arrives at once can still clear it.
        SetWaiting(true);
        AccountSignIn.SignIn(
            nameBox.Text,
            passwordBox.Text,
            create,
            result =>
            {
                SetWaiting(false);
                passwordBox.Text = "";
                dialog.Close();
                // Dropped before the result goes out, so a later Cancel cannot report a second
                // outcome.
                onCancelled = null;
                Take(ref onSignedIn)?.Invoke(result);
            },
            error =>
            {
                // Both callbacks and the typed text stay, ready for the next try.
                SetWaiting(false);
                errorText.Text = error.Message;
            }
        );
    }

    private void SetWaiting(bool value)
    {
        waiting = value;
        signInButton.Interactable = createButton.Interactable = !value;
    }

    /// <summary>
    /// Empties the field before the caller invokes the callback, so one that reopens the panel
    /// keeps its newly stored callbacks.
    /// </summary>
    private static T? Take<T>(ref T? field)
        where T : class
    {
        T? taken = field;
        field = null;
        return taken;
    }
}
