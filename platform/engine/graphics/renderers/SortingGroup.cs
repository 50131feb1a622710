namespace Kettlebrawl.Engine;

/// <summary>Sorts the renderers below it as one, so that two figures never mingle, and gives them a common look.</summary>
public sealed class SortingGroup : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>How far its sprites are whitened, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }

    /// <summary>The colour of one line round all of its sprites together.</summary>
    public Color? Outline { get; set; }

    public override bool DrawsDescendants => true;

    protected internal override bool TakesOutline => true;

    protected override void Draw(DrawList list)
    {
        list.Tint *= Color;
        list.Flash = MathF.Max(list.Flash, Flash);
        list.Grey |= Grey;
        Sort(Members);
        if (Outline is not null && list.Outline is null)
        {
            list.Outline = Outline;
            DrawMembers(list);
            list.Outline = null;
        }
        DrawMembers(list);
    }

    private void DrawMembers(DrawList list)
    {
        foreach (Renderer member in Members)
        {
            if (list.Outline is null || member.TakesOutline)
                member.Render(list);
        }
    }
}
