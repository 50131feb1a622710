namespace MenuAnimations;

/// <summary>Moves a set of widgets in a straight line, at a steady speed, to where they stand or out of sight.</summary>
public sealed class SlideAnimation : Component
{
    private const float ArrivedSquared = 1e-10f;

    /// <summary>Canvas pixels a second.</summary>
    public float speed = 2400f;

    public List<AnimatedRectTransform> animatedObjects = [];

    private Sequence? sliding;

    public bool IsSliding => sliding is { Running: true };

    public void MoveInSide() => SlideTo(element => element.standingPosition);

    public void MoveOutSide() => SlideTo(element => element.outSidePosition);

    private void SlideTo(Func<AnimatedRectTransform, Vector2> target)
    {
        sliding?.Stop();
        sliding = Run(Slide(target));
    }

    private IEnumerable<Wait> Slide(Func<AnimatedRectTransform, Vector2> target)
    {
        while (true)
        {
            bool arrived = true;
            foreach (AnimatedRectTransform element in animatedObjects)
                arrived &=
                    Vector2.DistanceSquared(element.rectTransform.AnchoredPosition, target(element)) < ArrivedSquared;
            if (arrived)
                yield break;
            float step = speed * Time.Delta;
            foreach (AnimatedRectTransform element in animatedObjects)
            {
                Vector2 now = element.rectTransform.AnchoredPosition;
                Vector2 way = target(element) - now;
                float length = way.Length();
                element.rectTransform.AnchoredPosition = length <= step ? target(element) : now + way / length * step;
            }
            yield return Wait.Frame;
        }
    }
}

/// <summary>A widget of a slide, with where it stands when shown and where it waits when moved out.</summary>
public sealed class AnimatedRectTransform
{
    public required Widget rectTransform;
    public Vector2 standingPosition;
    public Vector2 outSidePosition;
}
