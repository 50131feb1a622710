namespace Kettlebrawl.Battle;

/// <summary>
/// The round's title: a streak of light sweeps in, the ROUND sign (the STAGE sign in the arcade) flies in with its
/// number, then the mode's sign; both slide away as they fade, FIGHT flashes, and the overlay puts itself away. It
/// plays each time it is switched on, and nothing waits for it.
/// </summary>
public sealed class UI_Start : Component
{
    /// <summary>Units from the viewer to the overlay's plane: depth along that line shrinks a sign.</summary>
    private const float ViewDistance = 6f;

    /// <summary>Speeds, units a second, and fade rates, alpha a second.</summary>
    private const float StreakSpeed = 200f,
        SignSpeed = 100f,
        SignFadeIn = 2f,
        RoundFadeOut = 3f,
        ReadyFadeOut = 5f,
        FightFadeIn = 5f,
        FightFadeOut = 3f;

    /// <summary>Depths from which the streak, the round sign and the mode sign fly in, and where they stop.</summary>
    private const float StreakDepth = 100f,
        RoundDepth = 40f,
        ModeDepth = 15f,
        Rest = 0.3f;

    /// <summary>The streak counts as arrived this near home.</summary>
    private const float StreakArrival = 3f;

    private const float StreakAlpha = 46f / 255f;

    public required Widget round;
    public required Widget mode;
    public required Widget readyImage;
    public required Widget fight;
    public required Widget line;
    public required Widget stage;
    public required Label roundText;
    public required number m_RoundNumber;
    public required Label modeText;

    public bool round_end;
    public bool mode_end;
    public bool fight_end;
    public bool line_end;
    public bool textAniEnd;
    public bool textRemoveEnd;
    public bool fight_fadeout;
    public bool m_bStart;

    /// <summary>The whole sequence has played.</summary>
    public bool isReady;

    public float moving;
    public int roundNumber = 1;

    private float lineDepth,
        roundDepth,
        modeDepth;
    private float modeHome;
    private Global.GAMEMODE menuMode;

    protected override void OnCreated()
    {
        menuMode = Global.iMenuMode;
        switch (menuMode)
        {
            case Global.GAMEMODE.CHAMPION:
                modeText.Text = "CHAMPION";
                stage.AnchoredPosition = new Vector2(268f, -4f);
                modeHome = 0.2f;
                break;
            case Global.GAMEMODE.MULTI:
                mode.Node.Active = false;
                stage.Node.Active = false;
                break;
            default:
                string named = EventModeData.GetEventName();
                modeText.Text = named.Length > 0 ? named.ToUpperInvariant() : "ARCADE";
                break;
        }
    }

    protected override void OnActivated()
    {
        lineDepth = StreakDepth;
        roundDepth = RoundDepth;
        modeDepth = modeHome + ModeDepth;
        fight.Alpha = 0f;
        line.Alpha = StreakAlpha;
        stage.Alpha = 1f;
        round_end = mode_end = fight_end = line_end = textAniEnd = textRemoveEnd = fight_fadeout = isReady = false;
        moving = 0f;
        roundNumber = 1 + Record.matchData.GetValueOrDefault(1) + Record.matchData.GetValueOrDefault(2);

        bool arcade = Record.playIndex == (int)EventModeData.PlayMode.Arcade;
        if (arcade)
            roundNumber = Record.playArcadeLevel.Value + 1;
        roundText.Text = arcade ? "STAGE" : "ROUND";
        m_RoundNumber.SetNumberRound((ulong)roundNumber);

        bool noRound =
            Record.playIndex is (int)EventModeData.PlayMode.TeamV3 or (int)EventModeData.PlayMode.BattleRoyal
            || Record.afterTut;
        round.Zoom = noRound ? Vector2.Zero : Vector2.One;
        // READY stands where the round sign would: only one of them is up.
        round.Node.Active = !noRound;
        readyImage.Node.Active = noRound;
        Place();
        m_bStart = true;
        AudioManager.PlayFightEffect("round_back");
    }

    protected override void OnUpdate()
    {
        if (!m_bStart)
            return;
        if (!line_end)
            Streak();
        else if (!round_end)
            ComeIn(round, ref roundDepth, Rest, () => round_end = true, 0.05f);
        else if (!textAniEnd)
            ComeIn(mode, ref modeDepth, modeHome + Rest, () => textAniEnd = true, 0.7f);
        else if (!textRemoveEnd)
            SlideAway();
        else
            Fight();
        Place();
    }

    private void Streak()
    {
        lineDepth = Mathf.MoveTowards(lineDepth, 0f, StreakSpeed * Time.Delta);
        if (lineDepth > StreakArrival)
            return;
        line_end = true;
        int index = Record.playIndex;
        bool rounds = index > 0 && index is not 3 and not 5 && !Record.afterTut;
        if (rounds)
            AudioManager.PlayFightEffect(
                roundNumber < 2 ? "round1"
                : roundNumber == 2 ? "round2"
                : "final_round"
            );
        if (readyImage.Node.Active || round.Zoom != Vector2.Zero)
            AudioManager.instance.IfExists()?.PlayReadyEffect();
    }

    /// <summary>A sign fades in and flies to its resting depth; its flag is raised a moment after it lands.</summary>
    private void ComeIn(Widget sign, ref float depth, float rest, Action arrived, float hold)
    {
        sign.Alpha = Mathf.MoveTowards(sign.Alpha, 1f, SignFadeIn * Time.Delta);
        depth = Mathf.MoveTowards(depth, rest, SignSpeed * Time.Delta);
        if (depth == rest && !IsScheduled(arrived))
            After(hold, arrived);
    }

    private void SlideAway()
    {
        moving = -40f * Time.Delta;
        float a = Mathf.MoveTowards(round.Alpha, 0f, RoundFadeOut * Time.Delta);
        round.Alpha = a;
        m_RoundNumber.AnimColor(Color.White.WithAlpha(a));
        readyImage.Alpha = Mathf.MoveTowards(readyImage.Alpha, 0f, ReadyFadeOut * Time.Delta);
        line.Alpha = Mathf.MoveTowards(a, 0f, 0.5f * Time.Delta);
        mode.Alpha = Mathf.MoveTowards(a, 0f, RoundFadeOut * Time.Delta);
        stage.Alpha = mode.Alpha;
        (roundDepth, modeDepth, lineDepth) = (roundDepth + moving, modeDepth + moving, lineDepth + moving);
        if (mode.Alpha == 0f && !IsScheduled(RemoveEnd))
            After(0.3f, RemoveEnd);
    }

    private void RemoveEnd() => textRemoveEnd = true;

    private void Fight()
    {
        if (!fight_end)
        {
            fight.Alpha = Mathf.MoveTowards(fight.Alpha, 1f, FightFadeIn * Time.Delta);
            if (fight.Alpha < 1f)
                return;
            AudioManager.PlayFightEffect("fight2");
            readyImage.Node.Active = false;
            fight_end = true;
            fight.Pop(0.35f);
            After(0.3f, () => fight_fadeout = true);
            return;
        }
        if (!fight_fadeout)
            return;
        fight.Alpha = Mathf.MoveTowards(fight.Alpha, 0f, FightFadeOut * Time.Delta);
        if (fight.Alpha > 0f)
            return;
        isReady = true;
        m_bStart = false;
        Node.Active = false;
    }

    /// <summary>Depth, seen from the viewer, as size: far signs are small, and those that come close swell.</summary>
    private static Vector2 Seen(float depth) => new(ViewDistance / MathF.Max(ViewDistance + depth, 0.5f));

    private void Place()
    {
        if (round.Zoom != Vector2.Zero)
            round.Zoom = Seen(roundDepth);
        readyImage.Zoom = Seen(roundDepth);
        mode.Zoom = Seen(modeDepth);
        line.Zoom = new Vector2(Seen(lineDepth).X * 6f, 1f);
    }

    /// <summary>Builds the overlay on a canvas, switched off until the countdown switches it on.</summary>
    public static UI_Start Build(Widget canvas)
    {
        Widget holder = canvas.Box("RoundIntro");
        holder.IgnoresPointer = true;
        Widget line = holder.Image(Skin.Glow, Palette.Cyan).Sized(900f, 60f).At(0f, 60f);
        Widget stage = holder.Burst(260f, Palette.Gold.WithAlpha(0.7f)).At(0f, -60f).Spins(40f);
        Captioned modeSign = holder.Banner("ARCADE", Hue.Blue).Sized(520f, 110f).At(0f, -60f);
        modeSign.Alpha = 0f;
        Widget round = holder.Box("Round").Sized(700f, 200f).At(0f, 110f);
        Label roundText = round.Label("ROUND", FontSizes.Huge, Palette.Gold).Sized(460f, 180f).At(Anchor.Left, 0f, 0f);
        bool arcade = PlayerGlobalSettings.Instance.playIndex == (int)EventModeData.PlayMode.Arcade;
        number number = round
            .Add(new Widget())
            .Sized(200f, 200f)
            .At(Anchor.Right, -40f, 0f)
            .Named("Number")
            .Node.Add(
                new number
                {
                    m_bCreateImage = true,
                    m_str = arcade ? "ui_stage_num" : "ui_round_num",
                    m_scale = new Vector2(1.2f),
                    m_pos = new Vector2(-40f, -12f),
                }
            );
        round.Alpha = 0f;
        Widget ready = holder.Label("READY?", FontSizes.Huge, Color.White).Sized(700f, 200f).At(0f, 110f);
        Widget fight = holder
            .LeaningLabel("FIGHT!", Countdown.FightLean, FontSizes.Huge * 1.5f, Palette.Gold)
            .Sized(900f, 260f)
            .At(0f, 40f);
        UI_Start intro = holder.Node.Add(
            new UI_Start
            {
                round = round,
                mode = modeSign,
                modeText = modeSign.Caption,
                readyImage = ready,
                fight = fight,
                line = line,
                stage = stage,
                roundText = roundText,
                m_RoundNumber = number,
            }
        );
        holder.Node.Active = false;
        return intro;
    }
}
