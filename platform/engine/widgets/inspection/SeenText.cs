namespace Kettlebrawl.Engine;

/// <summary>A text that a player can read now.</summary>
/// <param name="Rect">The part of the screen that its visible letters cover.</param>
/// <param name="IsClipped">It spills from its box, or the screen's edge or a fixed mask cuts it.</param>
public readonly record struct SeenText(Label Label, string Text, Rect Rect, bool IsClipped);
