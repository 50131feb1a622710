/*
 * Holds an animated number as a departure from the node's rest value, so that clips can blend
 * without knowing the pose. ClipPlayer calls BeginClip on its channels, then gives a Curve to
 * those the new clip moves, then calls Sample each frame.
 */
namespace Kettlebrawl.Engine;

/// <summary>One animated number of one node: its rest value, and where it stood when the present clip began.</summary>
internal sealed class AnimatedChannel
{
    private readonly float rest;
    private readonly float neutral;
    private float value;
    private float blendFrom;

    public AnimatedChannel(Node node, Channel channel)
    {
        Node = node;
        Channel = channel;
        rest = channel switch
        {
            Channel.X => node.LocalPosition.X,
            Channel.Y => node.LocalPosition.Y,
            Channel.Turn => node.LocalRotation,
            Channel.ScaleX => node.LocalScale.X,
            _ => node.LocalScale.Y,
        };
        // Position and turn are added to rest, so 0 changes nothing; scale is multiplied, so there
        // it is 1.
        value = neutral = channel is Channel.ScaleX or Channel.ScaleY ? 1f : 0f;
    }

    public Node Node { get; }
    public Channel Channel { get; }

    /// <summary>The present clip's curve, or null to return to rest.</summary>
    public Curve? Curve { get; set; }

    /// <summary>
    /// Must run before the new curve is set, since it clears Curve.
    /// </summary>
    public void BeginClip()
    {
        blendFrom = value;
        Curve = null;
    }

    public void Sample(float time, float weight)
    {
        // A channel back at rest stops writing, which leaves the node's number free for other
        // code.
        if (Curve is null && value == neutral)
            return;
        float target = Curve?.Evaluate(time) ?? neutral;
        // From 10 towards 20, a weight of 0.25 gives 12.5. A full weight takes the target exactly,
        // which the comparison with neutral above relies on.
        value = weight >= 1f ? target : Mathf.Lerp(blendFrom, target, weight);
        switch (Channel)
        {
            case Channel.X:
                Node.LocalPosition = Node.LocalPosition.WithX(rest + value);
                break;
            case Channel.Y:
                Node.LocalPosition = Node.LocalPosition.WithY(rest + value);
                break;
            case Channel.Turn:
                Node.LocalRotation = rest + value;
                break;
            case Channel.ScaleX:
                Node.LocalScale = Node.LocalScale.WithX(rest * value);
                break;
            default:
                Node.LocalScale = Node.LocalScale.WithY(rest * value);
                break;
        }
    }
}
