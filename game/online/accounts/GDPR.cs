namespace Kettlebrawl.Online;

/// <summary>The privacy-consent panel: the player agrees with a switch and accepts, or declines.</summary>
public sealed class GDPR : Component
{
    public const string Title = "YOUR PRIVACY";
    public const string Question =
        "We keep your progress and a few statistics of your games so that the game can save them. Online, other players see your name, avatar, level and cups.";

    /// <summary>The start-up component that waits for the answer; may be unset.</summary>
    public SelectorEnabler? enabler;

    public required Widget panel;
    public required KitButton acceptBtn;
    public required Widget On;
    public required Widget Off;

    /// <summary>Seconds of every panel animation.</summary>
    public float animTime = 0.15f;

    /// <summary>Tells where the policy is when no browser could show it; as written, since a path is case-sensitive.</summary>
    public Toast? note;

    /// <summary>Seconds that the note stays, long enough to copy a path from.</summary>
    private const float NoteSeconds = 10f;

    public bool yes;

    private Tween? animation;
    private bool answered;

    /// <summary>From the moment the panel shows until the player has answered it.</summary>
    public bool IsAsking => IsRunning && !answered;

    /// <summary>Builds the panel on a canvas, open.</summary>
    public static GDPR Build(Widget canvas, SelectorEnabler? enabler = null)
    {
        Widget shade = canvas.Shade().Named("Consent");
        shade.CatchesPointer = true;
        Image window = shade.Panel("ConsentWindow").Sized(1280f, 700f).At(0f, -10f);
        window.Banner(Title).Wide(640f).CenteredAt(Anchor.Top, 0f, -14f);
        // The title's kettle keeps the player's things, on the window's left.
        Widget keeper = window.Box("Keeper").Sized(0f).At(Anchor.Left, 220f, -20f);
        keeper.Burst(430f, Color.White.WithAlpha(0.12f));
        keeper.Kettle(0.6f);
        Widget body = window.Column(26f, Anchor.Top).Inset(430f, 100f, 56f, 48f);
        body.Label(Question, 34f).Tall(210f);
        GDPR consent = null!;
        Widget line = body.Row(20f).Tall(96f);
        Widget state = line.Box("State").Sized(60f, 60f);
        Image on = state.Icon(Icons.Tick, 60f).Named("On").Hidden();
        Image off = state.Icon(Icons.Wrong, 60f).Named("Off");
        line.Label("I AGREE TO THE PRIVACY POLICY", FontSizes.Body, align: TextAlign.Left).Sized(540f, 80f);
        line.Switch(false, _ => consent.Switch()).Named("Agree");
        body.Button("READ THE POLICY", () => consent.Read(), Hue.Blue).Sized(440f, 90f);
        Widget buttons = body.Row(40f).Tall(110f);
        buttons.Button("DECLINE", () => consent.Decline(), Hue.Red).Sized(300f, 104f);
        KitButton accept = buttons.Button("ACCEPT", () => consent.Accept(), Hue.Green).Sized(300f, 104f);
        accept.Interactable = false;

        consent = new GDPR
        {
            enabler = enabler,
            panel = window,
            acceptBtn = accept,
            On = on,
            Off = off,
            note = shade.Toast().At(Anchor.Bottom, 0f, 24f).With(toast => toast.Caption.Tags = false),
        };
        shade.Node.Add(consent);
        return consent;
    }

    public void ShowPanel()
    {
        animation?.Cancel();
        animation = Scale(1f);
    }

    /// <summary>The agreement switch: the accept button works only while it is on.</summary>
    public void Switch()
    {
        yes = !yes;
        On.Active = yes;
        Off.Active = !yes;
        acceptBtn.Interactable = yes;
    }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    /// <summary>Opens the privacy policy in the browser, or tells where it is when no browser could show it.</summary>
    public void Read()
    {
        string address = ServiceSettings.Current.PrivacyPolicyAddress;
        if (!Browser.Open(address))
            note?.Show($"The policy could not be opened in a browser: {Browser.Where(address)}", NoteSeconds);
    }

    protected override void OnActivated() => answered = false;

    protected override void OnStart()
    {
        panel.Zoom = Vector2.Zero;
        ShowPanel();
    }

    private void Answer(bool consent)
    {
        answered = true;
        animation?.Cancel();
        animation = Scale(0f)
            .Then(() =>
            {
                Record.gdpr = consent;
                Node.Active = false;
                if (enabler.Exists())
                {
                    enabler.Initialize(consent);
                    Record.SaveToDefaultPath();
                }
            });
    }

    private Tween Scale(float to)
    {
        float from = panel.Zoom.X;
        return panel.Node.TweenValue(from, to, animTime, t => panel.Zoom = new Vector2(t));
    }
}
