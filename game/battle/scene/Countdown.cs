namespace Kettlebrawl.Battle;

/// <summary>
/// The calls before play: the team tip, then READY and FIGHT. With a round intro on the screen, READY starts the intro,
/// which says READY and FIGHT in its own way.
/// </summary>
public sealed class Countdown : Component
{
    public const string Tips = "V3";
    public const string Ready = "Ready";
    public const string Fight = "Fight";

    /// <summary>Seconds that FIGHT stays up once play has begun.</summary>
    private const float FightHold = 0.9f;

    /// <summary>Degrees that FIGHT leans forward, wherever it is called.</summary>
    public const float FightLean = 12f;

    public required SkewTextSC call;
    public required Label tip;
    public UI_Start? intro;

    public void Play(string trigger)
    {
        if (intro is not null && trigger != Tips)
        {
            Node.Active = false;
            if (trigger == Ready)
                intro.Node.Active = true;
            return;
        }
        Node.Active = true;
        tip.Node.Active = trigger == Tips;
        EventModeData.EventData? mode = ScoreData.eventData.playEventData;
        if (mode is not null)
            tip.Text = mode.EventContent;
        (call.Text, call.Color) = trigger switch
        {
            // The team modes are called by the name that the mode board gave them.
            Tips => (mode?.EventName.ToUpperInvariant() ?? "TEAM BATTLE", Palette.Cyan),
            Fight => ("FIGHT!", Palette.Gold),
            _ => ("READY?", Color.White),
        };
        call.skewX = trigger == Fight ? FightLean : 0f;
        call.Pop(0.45f);
        CancelCalls();
        if (trigger == Fight)
            After(FightHold, () => Node.Active = false);
    }

    /// <summary>Builds the calls on a canvas, hidden until the countdown.</summary>
    public static Countdown Build(Widget canvas, UI_Start? intro)
    {
        Widget holder = canvas.Box("Countdown").Sized(1200f, 420f);
        holder.IgnoresPointer = true;
        SkewTextSC call = holder.LeaningLabel("READY?", 0f, FontSizes.Huge * 1.4f).Sized(1200f, 220f).At(0f, 40f);
        Label tip = holder
            .Label("Collect the most gems with your team", FontSizes.Heading, Palette.Gold)
            .Sized(1200f, 80f)
            .At(0f, -120f);
        Countdown countdown = holder.Node.Add(
            new Countdown
            {
                call = call,
                tip = tip,
                intro = intro,
            }
        );
        holder.Node.Active = false;
        return countdown;
    }
}
