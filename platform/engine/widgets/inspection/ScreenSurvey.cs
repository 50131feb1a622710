namespace Kettlebrawl.Engine;

/// <summary>What a player could read and press at this moment, masks and covering panels respected. For tests and scripts.</summary>
public sealed class ScreenSurvey
{
    /// <summary>Anything fainter counts as unseen.</summary>
    private const float FaintestAlpha = 0.05f;

    /// <summary>The part of a line's height that is empty above and below its capitals.</summary>
    private const float LetterMargin = 0.15f;

    /// <summary>Where a button is tried, as fractions of it, in case its middle is covered.</summary>
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.85f),
        new(0.5f, 0.15f),
        new(0.1f, 0.5f),
        new(0.9f, 0.5f),
        new(0.02f, 0.02f),
    ];

    public ScreenSurvey()
    {
        LayoutGroup.SettleAll();
        foreach (Canvas canvas in Canvas.BackToFront)
            Visit(canvas.Node, Screen.Bounds, 1f, canvas.Space == DrawSpace.World);
    }

    /// <summary>Back to front.</summary>
    public List<SeenText> Texts { get; } = [];

    /// <summary>Back to front.</summary>
    public List<SeenButton> Buttons { get; } = [];

    /// <summary>A line for each text that is clipped and each pair that overlaps, on the screen's canvases.</summary>
    public List<string> TextFaults()
    {
        List<SeenText> texts = Texts.FindAll(text => text.Label.Canvas?.Space == DrawSpace.Screen);
        List<string> faults = [];
        for (int i = 0; i < texts.Count; i++)
        {
            SeenText text = texts[i];
            if (text.IsClipped)
                faults.Add($"\"{text.Text}\" is clipped ({text.Label.Node.Path})");
            foreach (SeenText other in texts.Skip(i + 1).Where(other => !Ink(other).Intersect(Ink(text)).IsEmpty))
                faults.Add(
                    $"\"{text.Text}\" overlaps \"{other.Text}\" ({text.Label.Node.Path}, {other.Label.Node.Path})"
                );
        }
        return faults;
    }

    private static Rect Ink(SeenText text) =>
        text.Rect.Grown(-LetterMargin * text.Label.Layout.Style.Size * MathF.Abs(text.Label.Node.WorldScale.Y));

    /// <param name="moves">Whether it is in the world or a list, where passing an edge is no fault.</param>
    private void Visit(Node node, Rect clip, float alpha, bool moves)
    {
        if (node.Widget is { } widget)
        {
            alpha *= widget.Alpha;
            if (alpha < FaintestAlpha)
                return;
            if (widget.IsRunning)
                Note(widget, clip, alpha, moves);
            if (widget.Clips)
                clip = clip.Intersect(widget.ScreenRect);
            moves |= widget is ScrollView;
        }
        foreach (Node child in node.Children)
        {
            if (Canvas.Continues(child))
                Visit(child, clip, alpha, moves);
        }
    }

    private void Note(Widget widget, Rect clip, float alpha, bool moves)
    {
        Rect shown = widget.ScreenRect.Intersect(clip);
        bool isPressable = Pointer.Handles<IPressHandler>(widget.Node);
        bool isDrawn =
            widget is Graphic graphic and not (Label or Image { Sprite: null })
            && graphic.Color.A * alpha >= FaintestAlpha;
        if (isDrawn && (widget.CatchesPointer || isPressable) && !shown.IsEmpty)
            Texts.RemoveAll(text => shown.Contains(text.Rect.Center));
        if (widget is Label label && label.Color.A * alpha >= FaintestAlpha)
            NoteText(label, clip, moves);
        if (isPressable && !shown.IsEmpty)
            NoteButton(widget, shown);
    }

    private void NoteText(Label label, Rect clip, bool moves)
    {
        Rect whole = label.ToScreen(label.TextRect);
        Rect shown = whole.Intersect(clip);
        bool isCut = !moves && (whole.Size - shown.Size).Length() > LetterMargin * label.FontSize;
        if (!shown.IsEmpty && !string.IsNullOrWhiteSpace(label.PlainText))
            Texts.Add(new SeenText(label, label.PlainText, shown, isCut || !label.Fits));
    }

    private void NoteButton(Widget widget, Rect shown)
    {
        foreach (Vector2 point in Probes.Select(probe => shown.Min + shown.Size * probe))
        {
            if (!HitTest.Reaches(widget, point))
                continue;
            IEnumerable<string> texts = widget.Node.GetAllInChildren<Label>().Select(label => label.PlainText);
            Buttons.Add(new SeenButton(widget, [.. texts.Where(text => text.Length > 0)], shown, point));
            return;
        }
    }
}
