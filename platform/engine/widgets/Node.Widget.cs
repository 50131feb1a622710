namespace Kettlebrawl.Engine;

public sealed partial class Node
{
    /// <summary>Its rectangle on a canvas, if it has one.</summary>
    public Widget? Widget { get; internal set; }
}
