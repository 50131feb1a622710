namespace Kettlebrawl.Engine;

/// <summary>A flat colour, for shades, flashes and fades.</summary>
public class ColorFill : Graphic
{
    protected internal override void Draw(DrawList list) => list.Fill(Rect, Color);
}
