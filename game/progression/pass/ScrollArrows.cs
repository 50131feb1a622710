namespace Kettlebrawl.Progression;

/// <summary>
/// Two round arrows over a horizontal list of cells that point the way back to the player's current cell while it
/// is scrolled out of sight, and glide back to it when pressed.
/// </summary>
public sealed class ScrollArrows : Component
{
    /// <summary>Seconds after a scroll before the arrows are looked at again.</summary>
    private const float CheckDelay = 0.05f;

    /// <summary>Cells kept in sight before the current one when the list comes back to it.</summary>
    public int cellsBefore = 1;

    public required ScrollView list;
    public required float cellStep;
    public required Func<int?> current;
    public required KitButton leftNote;
    public required KitButton rightNote;

    /// <summary>
    /// Arrows on the two sides of <paramref name="parent"/>, at the height <paramref name="y"/> from its top corners
    /// or, with <paramref name="fromTop"/> false, from the middle of its sides; for a list whose cells are
    /// <paramref name="cellStep"/> apart.
    /// </summary>
    public static ScrollArrows Build(
        Widget parent,
        ScrollView list,
        float cellStep,
        Func<int?> current,
        float y,
        bool fromTop = true
    )
    {
        ScrollArrows? arrows = null;
        KitButton Arrow(Vector2 side, bool left)
        {
            KitButton arrow = parent
                .RoundButton(Icons.Arrow, () => arrows!.BackToCurrentPoint(), Hue.Gold)
                .At(side, left ? 30f : -30f, y)
                .Named(left ? "LeftArrow" : "RightArrow")
                .Hidden();
            if (left)
                arrow.Picture.Zoom = new Vector2(-1f, 1f);
            arrow.Pulses(0.08f, 0.5f);
            return arrow;
        }

        arrows = list.Node.Add(
            new ScrollArrows
            {
                list = list,
                cellStep = cellStep,
                current = current,
                leftNote = Arrow(fromTop ? Anchor.TopLeft : Anchor.Left, left: true),
                rightNote = Arrow(fromTop ? Anchor.TopRight : Anchor.Right, left: false),
            }
        );
        list.Scrolled += arrows.GridScrolled;
        return arrows;
    }

    /// <summary>Where the list rests with the current cell in sight.</summary>
    public float CurrentOffset => Math.Clamp(((current() ?? 0) - cellsBefore) * cellStep, 0f, list.MaxOffset);

    /// <summary>Jumps to the current cell, with both arrows hidden.</summary>
    public void SnapToCurrentItem()
    {
        LayoutGroup.SettleAll();
        list.Offset = CurrentOffset;
        Hide();
    }

    public void BackToCurrentPoint()
    {
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        list.GlideTo(CurrentOffset);
    }

    public void Hide() => leftNote.Active = rightNote.Active = false;

    private void GridScrolled()
    {
        Reschedule(CheckDelay, CheckBalloonNote);
    }

    private void CheckBalloonNote()
    {
        if (!list.Node.ActiveInScene || current() is not { } index)
        {
            Hide();
            return;
        }
        float start = index * cellStep;
        leftNote.Active = start + cellStep < list.Offset;
        rightNote.Active = start > list.Offset + list.Size.X;
    }
}
