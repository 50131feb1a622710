/*
 * Builds tweens that move, turn or scale a node by wrapping a setter in the progress callback that
 * TweenSystem drives each frame. The shorthands read the node's current value once, as the start,
 * and hand it to TweenValue, which interpolates to the target. Constructing a tween registers it,
 * so it runs even if the caller drops the result.
 */
namespace Kettlebrawl.Engine;

/// <summary>The usual tweens of a node. Each starts from the value that the node has at the call.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public bool IsTweening => TweenSystem.IsTweening(node);

        public void CancelTweens() => TweenSystem.Cancel(node);

        public Tween TweenValue(float from, float to, float seconds, Action<float> set) =>
            new(node, seconds, t => set(from + (to - from) * t));

        public Tween TweenValue(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            new(node, seconds, t => set(Vector2.Lerp(from, to, t)));

        public Tween TweenValue(Color from, Color to, float seconds, Action<Color> set) =>
            new(node, seconds, t => set(Color.Lerp(from, to, t)));

        public Tween TweenPosition(Vector2 to, float seconds) =>
            node.TweenValue(node.Position, to, seconds, value => node.Position = value);

        public Tween TweenLocalPosition(Vector2 to, float seconds) =>
            node.TweenValue(node.LocalPosition, to, seconds, value => node.LocalPosition = value);

        // Interpolates the plain numbers, not the shortest way round: from 350 to 10 it passes 180
        // half way.
        public Tween TweenRotation(float toLocalDegrees, float seconds) =>
            node.TweenValue(node.LocalRotation, toLocalDegrees, seconds, value => node.LocalRotation = value);

        public Tween TweenScale(Vector2 to, float seconds) =>
            node.TweenValue(node.LocalScale, to, seconds, value => node.LocalScale = value);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        /// <summary>Flies through the world along the cubic Bézier curve of four points.</summary>
        public Tween TweenAlong(Vector2 from, Vector2 pullA, Vector2 pullB, Vector2 to, float seconds) =>
            new(node, seconds, t =>
            {
                float s = 1f - t;
                // The weights always sum to 1; at t = 0.5 they are 0.125, 0.375, 0.375 and 0.125.
                node.Position = s * s * s * from + 3f * s * t * (s * pullA + t * pullB) + t * t * t * to;
            });
    }
}
