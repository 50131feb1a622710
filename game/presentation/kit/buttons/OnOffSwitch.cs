/*
 * Draws a toggle whose look depends on IsOn and on slide, the knob's progress from 0 (off) to 1
 * (on). Each late update moves slide towards the state, and Show applies it to the knob, light and
 * word.
 */
namespace Kettlebrawl.Presentation;

/// <summary>A toggle whose knob slides between "OFF" and a green "ON".</summary>
public sealed class OnOffSwitch : Toggle
{
    private const float SlideSeconds = 0.1f;
    private const float KnobSide = 60f;

    private readonly Image light = new() { Sprite = Skin.Tile(Hue.Green), PixelScale = 0.9f };
    private readonly Image knob = new() { Sprite = Skin.Knob };
    private readonly Label word = new() { FontSize = 32f };
    private float slide;

    protected override void OnAttached()
    {
        base.OnAttached();
        Sprite = Skin.Well;
        Add(light, "Light");
        Add(word, "Word");
        Add(knob, "Knob").Sized(KnobSide);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        // Jumps straight to the current state, so switching the widget on plays no slide.
        Show(IsOn ? 1f : 0f);
    }

    protected override void OnLateUpdate()
    {
        // Moves at constant speed and stops exactly on the target, so the comparison below ends
        // the updates.
        float next = Mathf.MoveTowards(slide, IsOn ? 1f : 0f, Time.RealDelta / SlideSeconds);
        if (next != slide)
            Show(next);
    }

    protected override void OnResized() => Show(slide);

    protected override void OnClick()
    {
        base.OnClick();
        AudioManager.instance.IfExists()?.ClickUnlessCued();
    }

    private void Show(float position)
    {
        // A resize can call this before the knob has been added.
        if (knob.Node is null)
            return;
        slide = light.Alpha = position;
        // Leaves 8 pixels beyond the knob at either end: a width of 160 gives offsets from -42 to
        // 42.
        knob.AnchoredPosition = new Vector2((position - 0.5f) * (Size.X - KnobSide - 16f), 0f);
        word.Text = IsOn ? "ON" : "OFF";
        word.Color = IsOn ? Color.White : Palette.Lilac;
        // Keeps the word on the side the knob leaves free.
        word.Inset(IsOn ? 12f : KnobSide + 8f, 0f, IsOn ? KnobSide + 8f : 12f, 2f);
    }
}
