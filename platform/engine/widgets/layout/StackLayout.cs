namespace Kettlebrawl.Engine;

/// <summary>
/// A row or a column. A child with a size keeps it. One without fills the group's breadth, and along it takes its
/// text's length if it is a label, or else a share of what is left.
/// </summary>
public class StackLayout : LayoutGroup
{
    protected override void Arrange(List<Widget> children)
    {
        float breadth = Axis.Across.Of(Size) - 2f * Padding;
        float rigid = Gap * Math.Max(0, children.Count - 1);
        float natural = 0f;
        int sharers = 0;
        foreach (Widget child in children)
        {
            if (!child.Stretches(Axis))
                rigid += Axis.Of(child.Size);
            else if (child.NaturalLength(Axis, BreadthOf(child, breadth)) is { } length)
                natural += length;
            else
                sharers++;
        }

        Rect room = RoomFor(rigid + natural);
        float free = MathF.Max(0f, Axis.Of(room.Size) - rigid);
        float squeeze = natural > free ? free / natural : 1f;
        float share = sharers > 0 ? MathF.Max(0f, free - natural) / sharers : 0f;
        float total = rigid + natural * squeeze + share * sharers;

        float start = Axis.Of(room.Min) + (Axis.Of(room.Size) - total) * Axis.Of(Alignment);
        float used = 0f;
        foreach (Widget child in children)
        {
            float across = BreadthOf(child, breadth);
            float along = child.Stretches(Axis)
                ? child.NaturalLength(Axis, across) * squeeze ?? share
                : Axis.Of(child.Size);
            Vector2 corner = Axis.Compose(
                Axis == Axis.Horizontal ? start + used : start + total - used - along,
                Axis.Across.Of(room.Min) + (breadth - across) * Axis.Across.Of(Alignment)
            );
            Vector2 size = Axis.Compose(along, across);
            child.Cover(new Rect(corner.X, corner.Y, size.X, size.Y));
            used += along + Gap;
        }
    }

    private float BreadthOf(Widget child, float breadth) =>
        child.Stretches(Axis.Across) ? breadth : Axis.Across.Of(child.Size);
}
