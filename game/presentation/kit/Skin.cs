/*
 * Looks up the kit's sprites by path. Nothing is kept here: each property or method asks Art again
 * on every call. Fixed pieces come from ui/parts, while pieces that vary by colour pass a shape
 * name to Hued, which builds a path under ui/hues.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The sprites from which the kit is made. The white ones are for tinting.</summary>
public static class Skin
{
    public static Sprite Panel => Art.Get("ui/parts/panel");
    public static Sprite Paper => Art.Get("ui/parts/paper");
    public static Sprite Well => Art.Get("ui/parts/well");
    public static Sprite Track => Art.Get("ui/parts/track");
    public static Sprite Plate => Art.Get("ui/parts/plate");
    public static Sprite Bubble => Art.Get("ui/parts/bubble");
    public static Sprite BubbleTail => Art.Get("ui/parts/bubble-tail");
    public static Sprite Badge => Art.Get("ui/parts/badge");
    public static Sprite Key => Art.Get("ui/parts/key");
    public static Sprite Knob => Art.Get("ui/parts/knob");
    public static Sprite Spinner => Art.Get("ui/parts/spinner");
    public static Sprite Pedestal => Art.Get("ui/parts/pedestal");

    public static Sprite Rounded => Art.Get("ui/parts/rounded");
    public static Sprite Capsule => Art.Get("ui/parts/capsule");
    public static Sprite Frame => Art.Get("ui/parts/frame");
    public static Sprite Disc => Art.Get("ui/parts/disc");
    public static Sprite Ring => Art.Get("ui/parts/ring");
    public static Sprite Glow => Art.Get("ui/parts/glow");
    public static Sprite Burst => Art.Get("ui/parts/burst");
    public static Sprite Sparkle => Art.Get("ui/parts/sparkle");

    public static Sprite Button(Hue hue) => Hued("button", hue);

    public static Sprite RoundButton(Hue hue) => Hued("round", hue);

    public static Sprite Tile(Hue hue) => Hued("tile", hue);

    /// <summary>
    /// The shape in the path is "fill", not the method's name, so Hue.Green asks for
    /// "ui/hues/fill-green".
    /// </summary>
    public static Sprite BarFill(Hue hue) => Hued("fill", hue);

    public static Sprite Banner(Hue hue) => Hued("banner", hue);

    /// <summary>
    /// The enum member's own name becomes part of the path: "round" with Hue.Red gives
    /// "ui/hues/round-red". Renaming or adding a Hue therefore needs matching art for each shape
    /// used with it. Invariant lowercasing keeps the path the same under any system language.
    /// </summary>
    private static Sprite Hued(string shape, Hue hue) =>
        Art.Get($"ui/hues/{shape}-{hue.ToString().ToLowerInvariant()}");
}
