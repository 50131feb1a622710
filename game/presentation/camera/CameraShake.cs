namespace Kettlebrawl.Presentation;

/// <summary>
/// Jitters the view while its users raise the range. What the view holds is what bots and damage take as seen, so
/// the jitter is a motion of the world's.
/// </summary>
public sealed class CameraShake : CameraExtension
{
    /// <summary>World units of the jitter on each axis; 0 keeps the view steady.</summary>
    public float m_Range = 0.5f;

    protected override void AfterFraming(ref CameraState state, float delta)
    {
        if (m_Range > 0f)
            state.Correction += new Vector2(Rng.Motion.Range(-m_Range, m_Range), Rng.Motion.Range(-m_Range, m_Range));
    }
}
