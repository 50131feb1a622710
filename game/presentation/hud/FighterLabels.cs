namespace Kettlebrawl.Presentation;

/// <summary>
/// Stands the HUDs that float over the fighters, once a frame after the camera has moved. Each stands over its own
/// fighter unless it has to make room: where the names and bars of fighters standing together would lie over each
/// other, the higher fighter's steps up over the lower one's, as close as it fits; a fighter on the screen keeps its
/// HUD inside the screen's edges and out from under the battle's screen HUD, such as the portraits and the buttons at
/// the top, and a stack that would reach under them comes down together. A HUD glides into a new place, and keeps
/// its place in a stack until its fighter has clearly changed height, so that fighters bobbing side by side do not
/// swap their labels; a HUD held off the screen HUD or an edge stays there while its fighter moves, rather than
/// gliding in under the buttons after it.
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
    /// The part of its own height by which a fighter's point must stand over the next one's up the stack before their
    /// HUDs change places in it.
    /// </summary>
    private const float Hold = 0.5f;

    /// <summary>World units beyond the view's edge within which a fighter's chest leaves some of its body in sight.</summary>
    private const float InSight = 3f;

    /// <summary>Moves past other HUDs and shelters that a HUD makes at most in a frame on its way down.</summary>
    private const int MaxSweep = 24;

    /// <summary>Screen pixels of rounding allowed at an edge.</summary>
    private const float Slack = 0.01f;

    private static readonly List<FloatingHud> Live = [];
    private static readonly List<FloatingHud> Order = [];
    private static readonly List<Rect> Placed = [];
    private static readonly List<Rect> Covered = [];
    private static readonly List<int> Highest = [];
    private static readonly Comparison<int> Higher = static (a, b) =>
        Placed[b].Y != Placed[a].Y ? Placed[b].Y.CompareTo(Placed[a].Y) : b.CompareTo(a);
    private static int arrangedFrame = -1;

    /// <summary>What the screen HUD that fighters' HUDs keep out from under covered when they were last stood.</summary>
    public static IReadOnlyList<Rect> ScreenHud => Covered;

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

    internal static void Leave(FloatingHud hud)
    {
        Live.Remove(hud);
        Order.Remove(hud);
    }

    /// <summary>Stands every HUD for the view about to be drawn; any number of calls in a frame arrange it once.</summary>
    internal static void Arrange(Rect view)
    {
        if (arrangedFrame == Time.FrameCount || view.IsEmpty)
            return;
        arrangedFrame = Time.FrameCount;
        float pixelsPerUnit = Screen.Height / view.Height;
        GatherShelters();

        foreach (FloatingHud hud in Live)
        {
            Measure(hud);
            if (hud.Footprint.IsEmpty)
                hud.Settled = false;
        }
        Restack();

        Placed.Clear();
        foreach (FloatingHud hud in Order)
            Placed.Add(StepUp(hud, view));
        PushDown();
        for (int i = 0; i < Order.Count; i++)
        {
            FloatingHud hud = Order[i];
            hud.Goal = Placed[i].Min - hud.Footprint.Min - hud.Base;
        }

        float follow = CameraRig.Damp(Glide, Time.RealDelta);
        foreach (FloatingHud hud in Live)
        {
            Vector2 goal = hud.Footprint.IsEmpty ? Vector2.Zero : hud.Goal / pixelsPerUnit;
            // Sideways it keeps to the screen's edge at once; up and down it glides, unless gliding would take it
            // under the screen HUD or past the edge that its place keeps it from.
            float y = hud.Settled ? hud.Shift.Y + (goal.Y - hud.Shift.Y) * follow : goal.Y;
            if (
                hud.Settled
                && hud.InSight
                && Blocked(Shifted(hud.Footprint, hud.Base.X + hud.Goal.X, hud.Base.Y + y * pixelsPerUnit))
            )
                y = goal.Y;
            hud.Shift = new Vector2(goal.X, y);
            hud.Settled = !hud.Footprint.IsEmpty;
            hud.Node.Place(hud.Over + hud.Shift, 0f);
        }
    }

    /// <summary>
    /// Brings the stack's order, lowest first, up to date: shown HUDs keep their places in it unless a fighter stands
    /// clearly higher than the next one up, and a HUD newly shown joins it by its height.
    /// </summary>
    private static void Restack()
    {
        for (int i = Order.Count - 1; i >= 0; i--)
        {
            if (Order[i].Footprint.IsEmpty)
                Order.RemoveAt(i);
        }
        foreach (FloatingHud hud in Live)
        {
            if (hud.Footprint.IsEmpty || Order.Contains(hud))
                continue;
            int at = Order.FindIndex(other => other.Base.Y > hud.Base.Y);
            Order.Insert(at < 0 ? Order.Count : at, hud);
        }
        // Each swap puts right a pair that stood clearly the wrong way round, so the passes come to an end.
        for (bool swapped = true; swapped; )
        {
            swapped = false;
            for (int i = 0; i + 1 < Order.Count; i++)
            {
                FloatingHud lower = Order[i];
                FloatingHud upper = Order[i + 1];
                if (lower.Base.Y > upper.Base.Y + Hold * MathF.Min(lower.Footprint.Height, upper.Footprint.Height))
                {
                    (Order[i], Order[i + 1]) = (upper, lower);
                    swapped = true;
                }
            }
        }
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
    /// Where the HUD stands over the HUDs lower in the stack: right over its fighter, or, where that is not over every
    /// one of them beside it, just over the highest of those, so that up the screen the HUDs keep the stack's order.
    /// While its fighter is in sight, it keeps inside the screen's sides and bottom edge.
    /// </summary>
    private static Rect StepUp(FloatingHud hud, Rect view)
    {
        Rect own = hud.Footprint;
        Vector2 at = hud.Base;
        hud.InSight = view.Grown(InSight).Contains(hud.Fighter?.Position ?? hud.Node.Position);
        if (hud.InSight)
        {
            at.X = Mathf.Clamp(at.X, Margin - own.X, MathF.Max(Margin - own.X, Screen.Width - Margin - own.XMax));
            at.Y = MathF.Max(at.Y, Margin - own.Y);
        }
        Rect rect = Shifted(own, at.X, at.Y);
        float bottom = rect.Y;
        foreach (Rect lower in Placed)
        {
            if (Sideways(lower, rect))
                bottom = MathF.Max(bottom, lower.YMax + Gap);
        }
        return rect with { Y = bottom };
    }

    private static bool Sideways(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax;

    /// <summary>
    /// Brings every HUD of a fighter in sight down out from under the screen HUD and the screen's top edge, from the
    /// highest down, and each HUD under one that came down with it, so that a stack too tall for its room keeps its
    /// order and stays together over its fighters.
    /// </summary>
    private static void PushDown()
    {
        Highest.Clear();
        for (int i = 0; i < Placed.Count; i++)
            Highest.Add(i);
        Highest.Sort(Higher);
        for (int k = 0; k < Highest.Count; k++)
        {
            int i = Highest[k];
            Rect rect = Placed[i];
            bool inSight = Order[i].InSight;
            for (int step = 0; step < MaxSweep; step++)
            {
                float? top = null;
                if (inSight && rect.YMax > Screen.Height - Margin + Slack)
                    top = Screen.Height - Margin;
                if (inSight)
                {
                    foreach (Rect shelter in Covered)
                    {
                        if (shelter.Grown(Margin - Slack).Overlaps(rect))
                            top = MathF.Min(top ?? float.MaxValue, shelter.Y - Margin);
                    }
                }
                for (int j = 0; j < k; j++)
                {
                    Rect above = Placed[Highest[j]];
                    if (Near(above, rect, Gap - Slack))
                        top = MathF.Min(top ?? float.MaxValue, above.Y - Gap);
                }
                if (top is not { } limit)
                    break;
                rect = rect with { Y = limit - rect.Height };
            }
            Placed[i] = rect;
        }
    }

    /// <summary>Whether two rectangles lie over each other sideways and closer than the gap up and down.</summary>
    private static bool Near(Rect a, Rect b, float gap) => Sideways(a, b) && a.Y < b.YMax + gap && b.Y < a.YMax + gap;

    /// <summary>Whether a HUD standing on this part of the screen would lie past its edge or under the screen HUD.</summary>
    private static bool Blocked(Rect rect)
    {
        if (rect.Y < Margin - Slack || rect.YMax > Screen.Height - Margin + Slack)
            return true;
        foreach (Rect shelter in Covered)
        {
            if (shelter.Grown(Margin - Slack).Overlaps(rect))
                return true;
        }
        return false;
    }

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
