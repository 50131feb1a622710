/*
 * Fills the settings banner, while GameSettingsMenu slides the banner itself in and out.
 * GameSettingsMenu calls DrawMenu at each opening, which reads the player's record and binds the
 * switches again, so the record decides what the buttons show. A tap on a switch goes through
 * SetSetting, which writes the record, and back to SetButton, which prepares the next tap. The
 * info and flee buttons respond only once BeforeFirstFrame has bound them. Giving up a battle goes
 * from Flee through AdsModel to _Flee, which fades to the menu.
 */
namespace Kettlebrawl.Presentation;

/// <summary>
/// What the settings banner holds: the switches for vibration, music and sound, the choice of control layout, the
/// info box and, in a battle, the button that gives the battle up. Every choice is saved at once.
/// </summary>
public sealed class GameSettings : Component
{
    private const float InfoSeconds = 0.15f;

    public SettingButton[] buttons = [];
    public Button? info;
    public Button? flee;

    /// <summary>Opens the name editor; only in the menu.</summary>
    public Widget? nameButton;
    public ColorFill? infoBG;
    public Widget? infoBanner;
    public Label? infoText;

    /// <summary>The control-layout buttons, by layout number.</summary>
    public KitButton[] inputButtons = [];
    public InputSelector? selector;

    /// <summary>The flee has run.</summary>
    public bool back;
    public ResultsHandler? results;

    /// <summary>
    /// Taken when the component starts; _Flee subtracts it from the present time to report how long
    /// the scene ran.
    /// </summary>
    private float _startedTime;

    /// <summary>
    /// Stays true through the closing fade, because CloseInfo switches the box off only when that
    /// fade ends.
    /// </summary>
    public bool InfoOpen => infoBG.Exists() && infoBG.Active;

    public void DrawMenu()
    {
        foreach (SettingButton setting in buttons)
            SetButton(setting);
        string scene = UtilitySC.SceneName;
        // The prefix test covers every scene whose name begins with TutScene, while the menu needs
        // an exact match.
        flee.IfExists()?.Active =
            scene != UtilitySC.MenuScene && !scene.StartsWith(UtilitySC.TutScene, StringComparison.Ordinal);
        nameButton.IfExists()?.Active = scene == UtilitySC.MenuScene;
        MarkLayout();
    }

    /// <summary>The chosen layout's button swells while the banner is open.</summary>
    public void EnableInputAnim(bool enabled)
    {
        for (int i = 0; i < inputButtons.Length; i++)
            inputButtons[i]
                .Node.GetInChildren<IdleMotion>(includeInactive: true)
                ?.Enabled = enabled && i == Record.controlsType;
    }

    public void SelectControls(int type)
    {
        Audio.MenuAndSettingsButtonAudio();
        // The record must change first: MarkLayout and EnableInputAnim both read controlsType to
        // find the chosen button.
        Record.controlsType = type;
        Record.SaveToDefaultPath();
        selector.IfExists()?.SetInput();
        MarkLayout();
        EnableInputAnim(true);
    }

    public void OpenInfo()
    {
        if (!infoBG.Exists())
            return;
        Audio.Click();
        infoText
            .IfExists()
            ?.Text = $"Version {GameSettingsMenu.ApplicationVersion}\nMade with love by the Kettlebrawl team";
        // A closing fade may still be running, and it ends by switching the box off, so it is
        // cancelled before the box is shown again.
        infoBG.Node.CancelTweens();
        infoBG.Color = Color.Clear;
        infoBG.Active = true;
        infoBG.TweenColor(Palette.Shade, InfoSeconds);
        if (infoBanner.Exists())
        {
            infoBanner.Node.CancelTweens();
            infoBanner.Node.TweenValue(0f, 1f, InfoSeconds, t => infoBanner.Zoom = new Vector2(t)).Eased(Ease.OutBack);
        }
    }

    public void CloseInfo()
    {
        if (!InfoOpen)
            return;
        infoBG!.Node.CancelTweens();
        infoBG.TweenColor(Color.Clear, InfoSeconds).Then(() => infoBG.Active = false);
        if (infoBanner.Exists())
        {
            infoBanner.Node.CancelTweens();
            // Shrinks from the present zoom, so a banner closed halfway through its opening does
            // not jump to full size first.
            infoBanner.Node.TweenValue(infoBanner.Zoom.X, 0f, InfoSeconds, t => infoBanner.Zoom = new Vector2(t));
        }
    }

    /// <summary>Gives the battle up; every second time, after the exit video when there are ads.</summary>
    public void Flee()
    {
        Audio.Click();
        AdsModel.Instance.Flee(_Flee);
    }

    protected override void OnStart() => Run(BeforeFirstFrame());

    private IEnumerable<Wait> BeforeFirstFrame()
    {
        _startedTime = Time.Now;
        EnableInputAnim(false);
        selector ??= Scenes.Find<InputSelector>();
        results = ResultsHandler.instance.IfExists();
        if (info.Exists())
            info.Clicked = OpenInfo;
        if (flee.Exists())
            flee.Clicked = Flee;
        infoBG.IfExists()?.Active = false;
        yield return Wait.Frame;
    }

    private void _Flee()
    {
        // Ends a repeated call early, so that the exit is reported and the fade to the menu
        // started only once.
        if (back)
            return;
        back = true;
        Time.Scale = 1f;
        GA.ExitGame(Time.Now - _startedTime, "Forced exiting", true);
        if (Realtime.IsConnected && Realtime.InRoom)
            Realtime.LeaveRoom();
        ResultsHandler.instance.IfExists()?.FaderToMenu(true);
    }

    private void SetButton(SettingButton setting)
    {
        setting.SetSprite();
        // The listener captures this value, so it must be read afresh after each change. With
        // vibration on, the tap is bound to write false; SetSetting then calls back here, which
        // reads false and binds true.
        bool on = setting.IsOn;
        setting.AddListener(() => SetSetting(setting, !on));
    }

    private void SetSetting(SettingButton setting, bool on)
    {
        setting.IsOn = on;
        SetButton(setting);
        switch (setting.type)
        {
            case SettingType.vibro:
                if (Record.sound)
                    Audio.TurnSoundOn();
                break;
            case SettingType.music when on:
                Audio.TurnOffMusic();
                return;
            case SettingType.music:
                Audio.TurnOnMusic();
                if (Record.sound)
                    Audio.TurnSoundOn();
                break;
            case SettingType.sound when !on:
                Audio.TurnSoundOn();
                break;
        }
        GA.ToggleSetting(setting.type.ToString(), on ? "True" : "False");
    }

    private void MarkLayout()
    {
        // With controlsType 1, button 1 turns gold and the others blue; a number outside the array
        // leaves them all blue.
        for (int i = 0; i < inputButtons.Length; i++)
            inputButtons[i].Hue = i == Record.controlsType ? Hue.Gold : Hue.Blue;
    }
}

/// <summary>
/// SetSetting sends these names as text to GA.ToggleSetting, so renaming a member changes what is
/// reported.
/// </summary>
public enum SettingType
{
    vibro,
    music,
    sound,
}

/// <summary>One on/off switch of the banner, bound to a field of the player's record.</summary>
public sealed class SettingButton
{
    public SettingType type;
    public required Button button;
    public required Widget On;
    public required Widget Off;

    /// <summary>Writing saves the record.</summary>
    public bool IsOn
    {
        get =>
            type switch
            {
                SettingType.vibro => Record.vibro,
                SettingType.music => Record.music,
                SettingType.sound => Record.sound,
                _ => false,
            };
        set
        {
            switch (type)
            {
                case SettingType.vibro:
                    Record.vibro = value;
                    break;
                case SettingType.music:
                    Record.music = value;
                    break;
                case SettingType.sound:
                    Record.sound = value;
                    break;
            }
            Record.SaveToDefaultPath();
        }
    }

    public void SetSprite()
    {
        // One reading drives both widgets, so exactly one of the two is active afterwards.
        bool on = IsOn;
        On.Active = on;
        Off.Active = !on;
    }

    /// <summary>
    /// Assigns rather than adds, so binding again at each DrawMenu replaces the old handler and one
    /// tap flips the switch once.
    /// </summary>
    public void AddListener(Action action) => button.Clicked = action;
}
