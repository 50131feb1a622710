/*
 * Builds a full-screen cover with a progress bar and two labels, and keeps it alive while one
 * scene replaces another. FaderToLevel obtains it from Lower, feeds it through ShowProgress once
 * per frame during the load, and ends it with Lift. Lift destroys the cover's node, so a later
 * load needs a new cover from Lower.
 */
namespace Kettlebrawl.Foundation;

/// <summary>The screen between two scenes. It belongs to neither, and takes every click while it is down.</summary>
public sealed class FadeCover : Component
{
    private const float LiftSeconds = 0.2f;
    private const float DotsPerMillisecond = 0.25f;

    private static readonly string[] Connecting = ["CONNECTING", "CONNECTING.", "CONNECTING..", "CONNECTING..."];

    public required Widget imageBG;
    public required Bar fill;
    public required Label progText;
    public required Label percentText;

    /// <summary>
    /// Null until the first ShowProgress, so the time spent fading in does not count towards the
    /// dots.
    /// </summary>
    private float? loadingSince;

    /// <summary>Covers the screen over some real seconds.</summary>
    public static FadeCover Lower(float seconds)
    {
        Widget root = new Node("Fade cover").AddCanvas(SortingLayer.Fader);
        Backdrop sky = root.Backdrop(Hue.Plum);
        sky.CatchesPointer = true;
        sky.Halo = true;
        sky.Focus = new Vector2(0f, 120f);
        sky.Kettle(0.9f).At(0f, 90f);

        Bar bar = sky.Bar(Hue.Gold).Sized(760f, 54f).At(0f, -390f);
        FadeCover cover = root.Node.Add(
            new FadeCover
            {
                imageBG = sky,
                fill = bar,
                progText = sky.Label(Connecting[^1], FontSizes.Heading, align: TextAlign.Left)
                    .Sized(500f, 70f)
                    .At(-125f, -320f),
                percentText = sky.Label("0%", FontSizes.Heading, Palette.Gold, TextAlign.Right)
                    .Sized(200f, 70f)
                    .At(275f, -320f),
            }
        );
        // Without this the cover would go with the old scene, before Lift could fade it out over
        // the next.
        root.Node.Persist();
        // With zero seconds the cover skips the tween and is opaque at once, as LoadWithoutFade
        // needs.
        if (seconds > 0f)
        {
            sky.Alpha = 0f;
            sky.TweenAlpha(1f, seconds).Eased(Ease.OutCubic);
        }
        return cover;
    }

    /// <param name="progress">From 0 to 1.</param>
    public void ShowProgress(float progress, bool connected)
    {
        loadingSince ??= Time.RealNow;
        int dots = (int)(DotsPerMillisecond * 1000f * (Time.RealNow - loadingSince.Value)) % Connecting.Length;
        progText.Text = connected ? "CONNECTED" : Connecting[dots];

        // A connected load shows a full bar even if its progress is still, say, 0.96.
        float shown = connected ? 1f : progress;
        if (shown == fill.Value)
            return;
        fill.Value = shown;
        // The cast drops the fraction, so 0.999 reads 99% and only a full bar reads 100%.
        percentText.Text = $"{(int)(shown * 100f)}%";
    }

    /// <summary>Called as the old scene goes: calls back once the next has started, and fades away over it.</summary>
    public void Lift(Action? onArrival)
    {
        imageBG.IgnoresPointer = true;
        // Lift may come while Lower's tween is still running; the two would otherwise both drive
        // the alpha.
        imageBG.Node.CancelTweens();
        imageBG.TweenAlpha(0f, LiftSeconds).Then(Node.Destroy);
        if (onArrival is not null)
            After(0f, onArrival);
    }
}
