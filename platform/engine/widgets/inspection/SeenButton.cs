namespace Kettlebrawl.Engine;

/// <summary>Something that the pointer can press now.</summary>
/// <param name="Texts">The texts on it.</param>
/// <param name="Point">A point of the screen at which a click reaches it.</param>
public readonly record struct SeenButton(Widget Widget, string[] Texts, Rect Rect, Vector2 Point)
{
    public string Name => Widget.Node.Name;

    public bool IsInteractable => Widget.IsInteractable;

    /// <summary>Whether that is its name or one of its texts, in whichever case.</summary>
    public bool IsCalled(string nameOrText) =>
        Texts.Prepend(Name).Contains(nameOrText, StringComparer.OrdinalIgnoreCase);

    public override string ToString() =>
        $"{Name} [{string.Join(" | ", Texts)}] at {Point.X:0},{Point.Y:0}{(IsInteractable ? "" : " (disabled)")}";
}
