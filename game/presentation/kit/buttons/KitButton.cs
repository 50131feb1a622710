/*
 * Lays out an icon and a caption on a hued sprite, with proportions that follow the button's
 * height. Setting the text or icon, or resizing, leads to FitFace, which recomputes the insets,
 * font size and icon size together. Changing the hue only swaps the sprite.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The chunky button with a lip: an icon, a caption, or both side by side or one above the other.</summary>
public sealed class KitButton(Axis stacking = Axis.Horizontal, bool round = false) : SquashButton
{
    /// <summary>Below this height in pixels, the outline and the lip shrink with it.</summary>
    private const float FullHeight = 92f;

    private readonly StackLayout face = new() { Axis = stacking };

    public Label Caption { get; } = new();

    public Image Picture { get; } = new();

    public Hue Hue
    {
        get;
        set
        {
            field = value;
            Sprite = round ? Skin.RoundButton(value) : Skin.Button(value);
        }
    }

    public string Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            FitFace();
        }
    }

    public Sprite? Icon
    {
        get => Picture.Sprite;
        set
        {
            Picture.Sprite = value;
            FitFace();
        }
    }

    protected override void OnAttached()
    {
        Add(face, "Face");
        face.Add(Picture, "Icon");
        face.Add(Caption, "Caption");
        base.OnAttached();
    }

    protected override void OnResized() => FitFace();

    private void FitFace()
    {
        // Capped at 1, so taller buttons keep the full outline. At height 46 it is 0.5, making the
        // rim 3.5 and a square button's lip 6.5.
        PixelScale = MathF.Min(1f, Size.Y / FullHeight);
        float lip = round ? 0.1f * Size.Y : 13f * PixelScale;
        float rim = 7f * PixelScale;
        // The extra bottom inset keeps the contents centred on the face above the lip.
        face.Inset(2.5f * rim, rim, 2.5f * rim, rim + lip);
        Picture.Active = Icon is not null;
        Caption.Active = Text.Length > 0;

        // Must be read after the inset above, which determines it: a 168-pixel tile button leaves
        // 168 - 7 - 20 = 141.
        float height = face.Size.Y;
        if (stacking == Axis.Vertical)
        {
            // Icon and caption shares add up to 0.93 of the height, so both fit when stacked.
            Caption.FontSize = MathF.Min(44f, 0.29f * height);
            Caption.Wraps = false;
            Picture.Sized(face.Size.X, 0.64f * height);
            return;
        }
        Caption.FontSize = 0.62f * height;
        Picture.Sized((round ? 0.66f : 0.84f) * height);
        face.Gap = 0.12f * height;
    }
}
