namespace Kettlebrawl.Presentation;

/// <summary>Eases changes of the view's size.</summary>
public sealed class CameraSmoothZoom : CameraExtension
{
    /// <summary>Part of the remaining change made up each frame, 0 to 1.</summary>
    public float lerpSpeed = 0.08f;

    /// <summary>The smoothed half height of the last frame.</summary>
    public float targetSize;

    private float m_previousFrameSize;

    protected override void AfterFraming(ref CameraState state, float delta)
    {
        if (delta < 0f)
        {
            targetSize = m_previousFrameSize = state.Size;
            return;
        }
        float size = m_previousFrameSize + (state.Size - m_previousFrameSize) * Mathf.Clamp01(lerpSpeed);
        targetSize = m_previousFrameSize = state.Size = size;
    }
}
