namespace Kettlebrawl.Engine;

/// <summary>
/// One coordinate of a body's node between two steps. A value that somebody else wrote in the meantime becomes the
/// truth, so a rule may pin x or turn a limb each frame without holding back the other coordinates.
/// </summary>
internal struct BlendedValue
{
    private float from;
    private float to;
    private float shown;

    public void Hold(float value) => from = to = shown = value;

    public void Reach(float value) => to = shown = value;

    public float At(float fraction, float current)
    {
        if (current != shown)
            Hold(current);
        return shown = fraction >= 1f ? to : from + (to - from) * fraction;
    }
}
