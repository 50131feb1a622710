namespace Kettlebrawl.Presentation;

/// <summary>A button that swells under the cursor, squashes when pressed, clicks, and turns grey when switched off.</summary>
public class SquashButton : Button
{
    /// <summary>Pixels by which its longer side grows under the cursor, and shrinks when pressed.</summary>
    private const float HoverGrowth = 10f;
    private const float PressShrink = 12f;

    /// <summary>How far it is whitened under the cursor.</summary>
    private const float HoverGlow = 0.12f;

    /// <summary>The spring that carries it between those sizes: per second squared, and per second.</summary>
    private const float Stiffness = 900f;
    private const float Damping = 24f;

    private float growth;
    private float speed;
    private bool greyed;

    /// <summary>Leaves the sound to its action.</summary>
    public bool Silent { get; set; }

    /// <summary>Turns grey while its own <see cref="Widget.Interactable"/> is off.</summary>
    public bool GreysOut { get; set; } = true;

    protected override void OnClick()
    {
        base.OnClick();
        if (!Silent)
            AudioManager.instance.IfExists()?.ClickUnlessCued();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        speed = 0f;
        Grow(0f);
    }

    protected override void OnLateUpdate()
    {
        if (greyed != (GreysOut && !Interactable))
            Grey = greyed = !greyed;

        bool lit = IsHovered && IsInteractable;
        float goal = lit ? (IsPressed ? -PressShrink : HoverGrowth) : 0f;
        if (growth == goal && speed == 0f)
            return;
        speed += ((goal - growth) * Stiffness - speed * Damping) * Time.RealDelta;
        if (MathF.Abs(goal - growth) < 0.05f && MathF.Abs(speed) < 1f)
            speed = 0f;
        Grow(speed == 0f ? goal : growth + speed * Time.RealDelta);
    }

    private void Grow(float pixels)
    {
        growth = pixels;
        float change = pixels / MathF.Max(100f, MathF.Max(Size.X, Size.Y));
        Zoom = Vector2.One + new Vector2(change, change < 0f ? 2f * change : change);
        Flash = HoverGlow * Mathf.Clamp01(pixels / HoverGrowth);
    }
}
