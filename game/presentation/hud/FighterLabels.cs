namespace Kettlebrawl.Presentation;

/// <summary>
/// Stands the HUDs that float over the fighters, once a frame after the camera has moved. Each stands over its own
/// fighter unless it has to make room: where the names and bars of fighters standing together would lie over each
/// other, the higher fighter's steps up over the lower one's, as close as it fits; a fighter on the screen keeps its
/// HUD inside the screen's edges and out from under the battle's screen HUD, such as the portraits and the buttons at
/// the top. A HUD glides into a new place, and keeps its place in a stack until its fighter has clearly changed
/// height, so that fighters bobbing side by side do not swap their labels.
/// </summary>
public static class FighterLabels
{
    /// <summary>Screen pixels kept between a HUD and the screen's edge or a piece of the screen HUD.</summary>
    public const float Margin = 10f;

    /// <summary>Screen pixels between two HUDs, one over the other.</summary>
    public const float Gap = 8f;

    /// <summary>Seconds in which a HUD makes up 99 % of a move to a new place.</summary>
    private const float Glide = 0.2f;

    /// <summary>
    /// The part of its present step up that counts for a HUD when the stack is ordered: a fighter must stand this much
    /// of that step below another before its HUD comes down under the other's.
    /// </summary>
    private const float Hold = 0.5f;

    /// <summary>A step down, which covers the fighter's own head, counts this many times a step up of the same size.</summary>
    private const float DownCost = 2f;

    /// <summary>World units beyond the view's edge within which a fighter's chest leaves some of its body in sight.</summary>
    private const float InSight = 3f;

    /// <summary>Moves past other HUDs and shelters that a HUD tries before it gives up a direction.</summary>
    private const int MaxSweep = 24;

    /// <summary>Screen pixels of rounding allowed at an edge.</summary>
    private const float Slack = 0.01f;

    private static readonly List<FloatingHud> Live = [];
    private static readonly List<FloatingHud> Order = [];
    private static readonly List<Rect> Placed = [];
    private static readonly List<Rect> Covered = [];
    private static readonly Comparison<FloatingHud> Lowest = static (a, b) => Key(a).CompareTo(Key(b));
    private static int arrangedFrame = -1;

    /// <summary>The screen HUD that fighters' HUDs keep out from under.</summary>
    internal static readonly List<Widget> Shelters = [];

    /// <summary>Marks a piece of the battle's screen HUD that fighters' names and bars keep out from under.</summary>
    public static T KeepsLabelsOff<T>(this T widget)
        where T : Widget
    {
        widget.Node.Add(new LabelShelter());
        return widget;
    }

    internal static void Join(FloatingHud hud) => Live.Add(hud);

    internal static void Leave(FloatingHud hud) => Live.Remove(hud);

    /// <summary>Stands every HUD for the view about to be drawn; any number of calls in a frame arrange it once.</summary>
    internal static void Arrange(Rect view)
    {
        if (arrangedFrame == Time.FrameCount || view.IsEmpty)
            return;
        arrangedFrame = Time.FrameCount;
        float pixelsPerUnit = Screen.Height / view.Height;
        GatherShelters();

        Order.Clear();
        foreach (FloatingHud hud in Live)
        {
            Measure(hud);
            if (!hud.Footprint.IsEmpty)
                Order.Add(hud);
            else
                hud.Settled = false;
        }
        Order.Sort(Lowest);

        Placed.Clear();
        foreach (FloatingHud hud in Order)
            Placed.Add(Place(hud, view));

        float follow = CameraRig.Damp(Glide, Time.RealDelta);
        foreach (FloatingHud hud in Live)
        {
            Vector2 goal = hud.Footprint.IsEmpty ? Vector2.Zero : hud.Goal / pixelsPerUnit;
            // Sideways it keeps to the screen's edge at once; up and down it glides.
            float y = hud.Settled ? hud.Shift.Y + (goal.Y - hud.Shift.Y) * follow : goal.Y;
            hud.Shift = new Vector2(goal.X, y);
            hud.Settled = !hud.Footprint.IsEmpty;
            hud.Node.Place(hud.Over + hud.Shift, 0f);
        }
        // Nothing of a battle stays held here once its HUDs are gone.
        Order.Clear();
    }

    /// <summary>The screen point over the fighter, and what the name and bars cover around it.</summary>
    private static void Measure(FloatingHud hud)
    {
        hud.Base = Camera.WorldToScreen(hud.Over);
        hud.Footprint = default;
        if (hud.Parts is not { } parts || parts.root.Zoom.X <= 0f)
            return;
        Vector2 standing = Camera.WorldToScreen(hud.Node.Position);
        Rect cover = default;
        if (parts.playerNameTxt.IsRunning && parts.playerNameTxt.Text.Length > 0)
            cover = Add(cover, parts.playerNameTxt.ToScreen(parts.playerNameTxt.TextRect));
        if (parts.healthBar.Node.Parent?.Widget is { IsRunning: true } bar)
            cover = Add(cover, bar.ScreenRect);
        foreach (
            Widget part in (ReadOnlySpan<Widget>)
                [parts.reloadedUI, parts.gemHolderUI, parts.energyHolderUI, parts.killHolderUI]
        )
        {
            if (part.IsRunning)
                cover = Add(cover, part.ScreenRect);
        }
        if (!cover.IsEmpty)
            hud.Footprint = new Rect(cover.X - standing.X, cover.Y - standing.Y, cover.Width, cover.Height);
    }

    private static Rect Add(Rect cover, Rect part) =>
        part.IsEmpty ? cover
        : cover.IsEmpty ? part
        : cover.Union(part);

    /// <summary>
    /// Chooses the HUD's place: the nearest, up or down from where it would stand, at which it lies over neither a HUD
    /// already placed nor, while its fighter is in sight, a shelter or the screen's edge. A step down, over its own
    /// fighter's head, counts double; where no place is free of the other HUDs, it keeps at least clear of the screen HUD.
    /// </summary>
    private static Rect Place(FloatingHud hud, Rect view)
    {
        Rect own = hud.Footprint;
        Vector2 at = hud.Base;
        bool inSight = view.Grown(InSight).Contains(hud.Fighter?.Position ?? hud.Node.Position);
        float start = at.Y;
        if (inSight)
        {
            at.X = Mathf.Clamp(at.X, Margin - own.X, MathF.Max(Margin - own.X, Screen.Width - Margin - own.XMax));
            start = Mathf.Clamp(start, Margin - own.Y, MathF.Max(Margin - own.Y, Screen.Height - Margin - own.YMax));
        }

        float y = Nearest(own, at, start, inSight, labels: true)
            ?? Nearest(own, at, start, inSight, labels: false)
            ?? start;
        hud.Goal = new Vector2(at.X, y) - hud.Base;
        return Shifted(own, at.X, y);
    }

    private static float? Nearest(Rect own, Vector2 at, float start, bool inSight, bool labels)
    {
        float? up = Sweep(own, at.X, start, 1f, inSight, labels);
        float? down = Sweep(own, at.X, start, -1f, inSight, labels);
        if (up is not { } above)
            return down;
        if (down is not { } below)
            return up;
        return Cost(above, at.Y) <= Cost(below, at.Y) ? above : below;
    }

    private static float Cost(float y, float from) => y >= from ? y - from : DownCost * (from - y);

    /// <summary>
    /// Moves a footprint up or down past whatever it lies over until it lies free, and tells where; nothing if it runs
    /// past the screen's edge first while its fighter is in sight.
    /// </summary>
    private static float? Sweep(Rect own, float x, float y, float direction, bool inSight, bool labels)
    {
        for (int step = 0; step < MaxSweep; step++)
        {
            Rect rect = Shifted(own, x, y);
            if (inSight && (rect.Y < Margin - Slack || rect.YMax > Screen.Height - Margin + Slack))
                return null;
            float? past = null;
            if (labels)
            {
                foreach (Rect other in Placed)
                {
                    if (other.Overlaps(rect))
                        past = Further(
                            past,
                            direction > 0f ? other.YMax + Gap - own.Y : other.Y - Gap - own.YMax,
                            direction
                        );
                }
            }
            if (inSight)
            {
                foreach (Rect shelter in Covered)
                {
                    if (shelter.Grown(Margin - Slack).Overlaps(rect))
                        past = Further(
                            past,
                            direction > 0f ? shelter.YMax + Margin - own.Y : shelter.Y - Margin - own.YMax,
                            direction
                        );
                }
            }
            if (past is not { } next)
                return y;
            y = next;
        }
        return null;
    }

    private static float Further(float? so, float next, float direction) =>
        so is not { } far ? next
        : direction > 0f ? MathF.Max(far, next)
        : MathF.Min(far, next);

    private static Rect Shifted(Rect footprint, float x, float y) =>
        new(footprint.X + x, footprint.Y + y, footprint.Width, footprint.Height);

    private static void GatherShelters()
    {
        Covered.Clear();
        foreach (Widget shelter in Shelters)
        {
            if (shelter.IsRunning && Seen(shelter.Node) && Covers(shelter.Node, default) is { IsEmpty: false } rect)
                Covered.Add(rect);
        }
    }

    /// <summary>What a widget and every shown widget under it cover on the screen: the names under portraits, say.</summary>
    private static Rect Covers(Node node, Rect cover)
    {
        if (node.Widget is { } widget)
        {
            if (Hides(widget))
                return cover;
            cover = Add(cover, widget.ScreenRect);
        }
        foreach (Node child in node.Children)
        {
            if (child.Active)
                cover = Covers(child, cover);
        }
        return cover;
    }

    /// <summary>Whether nothing above a node shrinks it away or fades it out, as the duel's sides in other modes.</summary>
    private static bool Seen(Node node)
    {
        for (Node? above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Widget is { } widget && Hides(widget))
                return false;
        }
        return true;
    }

    private static bool Hides(Widget widget) => widget.Zoom.X <= 0f || widget.Zoom.Y <= 0f || widget.Alpha <= 0f;

    /// <summary>The base height on the screen, raised by part of the present step up, so that a stack keeps its order.</summary>
    private static float Key(FloatingHud hud) => hud.Base.Y + Hold * MathF.Max(0f, hud.Goal.Y);
}

/// <summary>A piece of the battle's screen HUD that fighters' names and bars keep out from under.</summary>
public sealed class LabelShelter : Component
{
    protected override void OnActivated()
    {
        if (Node.Widget is { } widget)
            FighterLabels.Shelters.Add(widget);
    }

    protected override void OnDeactivated()
    {
        if (Node.Widget is { } widget)
            FighterLabels.Shelters.Remove(widget);
    }
}
