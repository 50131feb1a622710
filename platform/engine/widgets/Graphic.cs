namespace Kettlebrawl.Engine;

/// <summary>A widget that paints something in a colour of its own, which its children do not inherit.</summary>
public abstract class Graphic : Widget
{
    public virtual Color Color { get; set; } = Color.White;
}
