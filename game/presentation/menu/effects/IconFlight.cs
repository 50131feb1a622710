namespace Kettlebrawl.Presentation;

/// <summary>
/// Icons that burst from one place, scatter and then gather into another, as rewards do on their way to their
/// counter. The flight only shows what has already been paid: leaving the scene halfway loses nothing.
/// </summary>
public sealed class IconFlight : Component
{
    /// <summary>Seconds out to the scatter point, and then on to the target.</summary>
    private const float LegSeconds = 0.4f;

    /// <summary>Seconds at the scatter point before the icon heads for the target.</summary>
    private const float Hover = 0.1f;

    /// <summary>Pixels within which the icons scatter, either way.</summary>
    private static readonly Vector2 Scatter = new(220f, 160f);

    /// <summary>Above this many, one icon stands for several of what is counted.</summary>
    private const int MostIcons = 20;

    public required Widget sky;
    public required Sprite icon;
    public required Vector2 from;
    public required Widget target;
    public float size = 72f;

    /// <summary>The amount carried; each icon carries an even share of it.</summary>
    public int amount;

    /// <summary>Called as each icon lands, with the share of the amount that has arrived so far.</summary>
    public Action<int>? landed;

    /// <summary>Called once the last icon has landed.</summary>
    public Action? done;

    private readonly List<Image> fliers = [];
    private int arrived;
    private int flying;

    /// <summary>Starts a flight from a screen point to a widget, over <paramref name="sky"/>.</summary>
    public static IconFlight Launch(
        Widget sky,
        Sprite icon,
        Vector2 from,
        Widget target,
        int amount,
        Action<int>? landed = null,
        Action? done = null,
        float size = 72f
    ) =>
        sky.Node.Add(
            new IconFlight
            {
                sky = sky,
                icon = icon,
                from = from,
                target = target,
                amount = amount,
                landed = landed,
                done = done,
                size = size,
            }
        );

    /// <summary>The whole canvas that a widget lies on, for flights that cross from one panel to another.</summary>
    public static Widget SkyOf(Widget widget) => widget.Canvas?.Node.Widget ?? widget;

    /// <summary>How many icons carry an amount: one each up to the most, then an even share each.</summary>
    public static int IconsFor(int amount) => Math.Clamp(amount, 0, MostIcons);

    protected override void OnStart() => Run(LaunchAll());

    private IEnumerable<Wait> LaunchAll()
    {
        int icons = IconsFor(amount);
        if (icons == 0)
        {
            Finish();
            yield break;
        }
        AudioManager.instance.IfExists()?.PlayPowerPointInAndOut();
        for (int i = 0; i < icons; i++)
        {
            LaunchOne(icons);
            yield return Wait.Frame;
        }
    }

    private void LaunchOne(int icons)
    {
        Image flier = sky.Image(icon).Sized(size).Named("FlyingIcon");
        flier.IgnoresPointer = true;
        Vector2 centre = sky.ScreenRect.Center;
        Vector2 start = from - centre;
        Vector2 goal = target.Exists() ? target.ScreenRect.Center - centre : start;
        // They scatter round a point a quarter of the way there, so that none leaves the screen on its way.
        Vector2 spread =
            Vector2.Lerp(start, goal, 0.25f)
            + new Vector2(Rng.Cosmetic.Range(-Scatter.X, Scatter.X), Rng.Cosmetic.Range(-Scatter.Y, Scatter.Y));
        flier.Shift = start;
        fliers.Add(flier);
        flying++;
        new Tween(flier.Node, LegSeconds, t => flier.Shift = Vector2.Lerp(start, spread, t))
            .Eased(Ease.InOut)
            .Then(() =>
            {
                Vector2 end = target.Exists() ? target.ScreenRect.Center - sky.ScreenRect.Center : spread;
                new Tween(flier.Node, LegSeconds, t => flier.Shift = Vector2.Lerp(spread, end, t))
                    .Eased(Ease.InOut)
                    .Delayed(Hover)
                    .Then(() => Land(flier, icons));
            });
    }

    /// <summary>Ends the flight at once: the icons vanish, and neither callback is heard again.</summary>
    public void Cancel()
    {
        (landed, done) = (null, null);
        foreach (Image flier in fliers)
            flier.Node.Destroy();
        fliers.Clear();
        Remove();
    }

    private void Land(Image flier, int icons)
    {
        if (!fliers.Remove(flier))
            return;
        flier.Node.Destroy();
        arrived++;
        if (target.Exists() && target.Node.ActiveInScene)
            target.Pop(0.1f);
        landed?.Invoke(arrived == icons ? amount : amount * arrived / icons);
        if (--flying == 0 && arrived == icons)
            Finish();
    }

    private void Finish()
    {
        done?.Invoke();
        Remove();
    }
}
