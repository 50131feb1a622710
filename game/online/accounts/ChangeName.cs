using System.Globalization;

namespace Kettlebrawl.Online;

/// <summary>
/// The name and avatar editor: a name box whose bad words are masked twice a second, a random name, the built-in
/// avatars, and the apply button that stores and publishes both.
/// </summary>
public sealed partial class ChangeName : Component
{
    /// <summary>The cached picture of a web or account avatar, which wins over a built-in one while it exists.</summary>
    public const string AvatarImage = "Avatar";

    public const string EmptyName = "Name cannot be empty";
    public const string ShortName = "Length of name must greater than 2";

    /// <summary>Visible letters that a name needs at least.</summary>
    public const int ShortestName = 3;

    /// <summary>The bad-word sources that are masked.</summary>
    public readonly string[] Sources = ["english", "_global"];

    public bool AutoReplace = true;

    /// <summary>Seconds between maskings of the name box.</summary>
    public float IntervalReplace = 0.5f;

    public float elapsedTimeReplace;

    public required Dialog dialog;
    public required Image avatarImg;
    public required Widget AvatarListUI;
    public required Widget listParent;
    public required TextEntry yourNameBox;
    public required Label yourNameErrorText;

    /// <summary>The player's standing beside the name: the rank and level, the cups of every hero, the battles won.</summary>
    public required Image rankIcon;
    public required Label levelText;
    public required Label cupsText;
    public required Label winsText;

    /// <summary>The avatar buttons, each with its selection mark.</summary>
    public List<(SquashButton Button, Image Mark)> ListItem = [];
    public int currentIndex = -1;
    public bool inited;
    public bool busy;

    private Action? callback;

    /// <summary>A built-in avatar was picked in this editor, which then replaces any cached picture.</summary>
    private bool picked;

    /// <summary>Opens the canvas's editor, which is built on first use, with the player's name in it.</summary>
    public static ChangeName Open(Widget canvas, Action? onApplied = null)
    {
        ChangeName editor = canvas.Node.GetInChildren<ChangeName>(includeInactive: true) ?? Build(canvas);
        editor.dialog.Open();
        editor.ShowPage(avatars: false);
        editor.Load();
        editor.SetCallback((Action)editor.dialog.Close + onApplied);
        return editor;
    }

    /// <summary>Hides the error, puts the player's name in the box and shows the player's standing.</summary>
    public void Load()
    {
        HideError();
        yourNameBox.Text = Record.playerName ?? "";
        rankIcon.Sprite = ScoreData.GetLevelRankIcon(Record.level);
        levelText.Text = ProfileFigures.PlayerLevel().ToString(CultureInfo.InvariantCulture);
        cupsText.Text = Amounts.Format(ProfileFigures.TotalScore());
        winsText.Text = Amounts.Format(Record.winCount);
    }

    public void SetCallback(Action? action)
    {
        HideError();
        callback = action;
    }

    public void RandomName()
    {
        AudioManager.instance.IfExists()?.Click();
        yourNameBox.Text = AINamesGenerator.GetRandomName();
        yourNameErrorText.Text = "";
        HideError();
    }

    /// <summary>Picks a built-in avatar; it is stored when the name is applied.</summary>
    public void ChangeAvatar(int index)
    {
        AudioManager.instance.IfExists()?.Click();
        picked = true;
        currentIndex = index;
        ShowSelection();
        SetAvatar();
    }

    public void ShowCloseAvatarUI(bool show)
    {
        AudioManager.instance.IfExists()?.Click();
        ShowPage(show);
    }

    /// <summary>The name, or the avatars' grid over it; the window fits each.</summary>
    private void ShowPage(bool avatars)
    {
        AvatarListUI.Active = avatars;
        dialog.Window.Tall(avatars ? AvatarsHeight : NameHeight);
    }

    /// <summary>Loads the selected built-in avatar into the large picture.</summary>
    public void SetAvatar()
    {
        if (currentIndex >= 0)
            PlayerProfileSC.LoadResourceAvatar(avatarImg, currentIndex);
    }

    /// <summary>Stores the avatar and, when it is long enough, the name as typed.</summary>
    public void ApplyName()
    {
        string chosen = currentIndex.ToString(CultureInfo.InvariantCulture);
        if (currentIndex >= 0 && (picked || chosen != Record.avatarURL))
        {
            // The cached picture would win over the avatar just chosen.
            LoadManager.SaveImage(AvatarImage, null);
            Record.avatarURL = chosen;
            PlayerProfileSC.instance.IfExists()?.SetPlayerAvatar(true);
        }
        MaskName();
        int visible = yourNameBox.Text.Trim().Length;
        if (visible < ShortestName)
        {
            ShowError(visible == 0 ? EmptyName : ShortName);
            return;
        }
        HideError();
        PlayFabPlayer.ChangePlayerName(yourNameBox.Text);
        callback?.Invoke();
        PlayerProfileSC.instance.IfExists()?.SetUserInfo(true);
        Record.SaveToDefaultPath();
    }

    protected override void OnActivated()
    {
        if (busy)
            return;
        busy = inited = true;
        for (int i = 0; i < GlobalController.instance.avatarsCount; i++)
        {
            int index = i;
            SquashButton item = listParent.Pressable($"Avatar {i + 1}", () => ChangeAvatar(index));
            item.Tile().Image(UtilitySC.LoadAvatar(i)).Inset(12f);
            Image mark = item.Frame(Palette.Gold).Inset(-8f).Hidden();
            ListItem.Add((item, mark));
        }
        RefreshAvatar();
    }

    protected override void OnUpdate()
    {
        elapsedTimeReplace += Time.Delta;
        if (AutoReplace && elapsedTimeReplace > IntervalReplace)
        {
            MaskName();
            elapsedTimeReplace = 0f;
        }
    }

    private void RefreshAvatar()
    {
        string url = Record.avatarURL ?? "";
        if (url.Contains("http", StringComparison.Ordinal))
        {
            ShowSelection();
            bool cached = false;
            LoadManager.LoadImage(AvatarImage, picture => (cached, avatarImg.Sprite) = (true, picture));
            if (!cached)
                Run(WebAvatar.Fetch(url, avatarImg));
            return;
        }
        currentIndex = int.TryParse(url, CultureInfo.InvariantCulture, out int index) ? index : 0;
        ShowSelection();
        SetAvatar();
    }

    private void ShowSelection()
    {
        for (int i = 0; i < ListItem.Count; i++)
            ListItem[i].Mark.Active = i == currentIndex;
    }

    private void MaskName()
    {
        string masked = BadWordFilter.ReplaceBadWords(yourNameBox.Text, Sources);
        if (masked != yourNameBox.Text)
            yourNameBox.Text = masked;
    }

    private void ShowError(string message)
    {
        yourNameErrorText.Text = message;
        yourNameErrorText.Active = true;
    }

    private void HideError() => yourNameErrorText.Active = false;
}
