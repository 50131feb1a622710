/*
 * Leads from the choice dialog to a confirmation and only then to the data transfer. ShowOptionBox
 * binds both tiles to the login result; a tile shrinks the board, hides the choice and opens the
 * shared confirmation, whose YES starts the work and whose BACK returns to the choice.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

// The choice between the account's cloud copy and this computer's records, and its confirmation.
public sealed partial class LoginUI
{
    public const string RestoreTitle = "RESTORE DATA";
    public const string RestoreText = "This process will replace your current data from your online data.";
    public const string SaveNewTitle = "SAVE NEW DATA";
    public const string SaveNewText =
        "This process will erase all your online data and replace it with your current data.";

    public void ShowOptionBox(LoginResult result, int type)
    {
        if (!OptionBoxUI.Exists())
            return;
        OptionBoxUI.Open();
        ScaleBoard(0f, 1f, 0.5f);
        // Assigned rather than added, so a later login's result replaces the earlier one instead
        // of running beside it.
        restoreDataBtn?.Clicked = () =>
        {
            Click();
            ScaleBoard(1f, 0f, 0.2f)
                .Then(() =>
                {
                    OptionBoxUI.Active = false;
                    // With the strip inactive here, ShowProgress(0.7f) after YES turns it on again
                    // at 70% and restarts the wait for the cancel button.
                    HideProgress();
                    ShowConfirmBox(RestoreTitle, RestoreText, () =>
                    {
                        ShowProgress(0.7f);
                        if (type == PlayFabPlayer.LOGIN_TYPE_GOOGLE)
                            DownloadGoogleUserData(result);
                    });
                });
        };
        saveDataBtn?.Clicked = () =>
            ScaleBoard(1f, 0f, 0.2f)
                .Then(() =>
                {
                    Click();
                    OptionBoxUI.Active = false;
                    HideProgress();
                    ShowConfirmBox(SaveNewTitle, SaveNewText, () =>
                    {
                        ShowProgress(0.7f);
                        if (type == PlayFabPlayer.LOGIN_TYPE_GOOGLE)
                            SaveNewGoogleData(result);
                    });
                });
    }

    /// <summary>The confirmation's other button: back to the choice.</summary>
    public void CloseConfirmBox()
    {
        Click();
        // The tiles keep their actions and login result, so the choice works again without another
        // ShowOptionBox.
        OptionBoxUI.IfExists()?.Open();
        ScaleBoard(0f, 1f, 1f);
        confirmBoxUI.IfExists()?.Close();
    }

    private void ShowConfirmBox(string title, string text, Action accept)
    {
        titleConfirmText.IfExists()?.Text = title;
        desConfirmText.IfExists()?.Text = text;
        confirmBoxUI.IfExists()?.Open();
        // Replaces the action of the previous showing, so YES runs only the choice now on display.
        yesBtn?.Clicked = () =>
        {
            Click();
            confirmBoxUI.IfExists()?.Close();
            accept();
        };
    }

    private Tween ScaleBoard(float from, float to, float seconds)
    {
        Widget board = OptionBoard ?? OptionBoxUI!.Window;
        // An earlier animation still running would write the same zoom as the new one.
        board.Node.CancelTweens();
        // Puts the board at its starting size at once, before the tween's first step.
        board.Zoom = new Vector2(from);
        // OutBack overshoots: growing from 0 to 1, the board passes full size slightly before
        // settling.
        return board.Node.TweenValue(from, to, seconds, t => board.Zoom = new Vector2(t)).Eased(Ease.OutBack);
    }
}
