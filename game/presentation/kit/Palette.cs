namespace Kettlebrawl.Presentation;

/// <summary>The game's colours, for texts and tints.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x241a3a);
    public static readonly Color Night = Color.Hex(0x1d1745);
    public static readonly Color Plum = Color.Hex(0x463a85);

    /// <summary>Secondary text on plum.</summary>
    public static readonly Color Lilac = Color.Hex(0xc9b8ff);
    public static readonly Color Gold = Color.Hex(0xffe04a);
    public static readonly Color Orange = Color.Hex(0xff9a3c);
    public static readonly Color Red = Color.Hex(0xff5d6c);
    public static readonly Color Pink = Color.Hex(0xff7fb0);
    public static readonly Color Purple = Color.Hex(0xc883ff);
    public static readonly Color Blue = Color.Hex(0x55b4ff);
    public static readonly Color Cyan = Color.Hex(0x7df3ff);
    public static readonly Color Green = Color.Hex(0x8df05a);

    /// <summary>What a dialog lays over the screen behind it.</summary>
    public static readonly Color Shade = Color.Hex(0x120c2a).WithAlpha(0.78f);
}
