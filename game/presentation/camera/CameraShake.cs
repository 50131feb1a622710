namespace Kettlebrawl.Presentation;

/// <summary>Jitters the view while its users raise the range.</summary>
public sealed class CameraShake : CameraExtension
{
    /// <summary>World units of the jitter on each axis; 0 keeps the view steady.</summary>
    public float m_Range = 0.5f;

    protected override void AfterFraming(ref CameraState state, float delta)
    {
        if (m_Range > 0f)
            state.Correction += new Vector2(
                Rng.Cosmetic.Range(-m_Range, m_Range),
                Rng.Cosmetic.Range(-m_Range, m_Range)
            );
    }
}
