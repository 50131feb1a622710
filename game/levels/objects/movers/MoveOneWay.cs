/*
 * Supplies the single step that the base class's loop runs each frame while isMove and isDelay are
 * both set. A step moves the object, by its body if it has one, then advances the fade, and last
 * checks both ends. Reaching an end clears isDelay, which makes the loop rest for delayAtPoint and
 * set it again before the next step.
 */
namespace Kettlebrawl.Levels;

/// <summary>
/// Slides an object between two points, back and forth or one way with a jump home, resting at the ends; it can
/// mirror the object on the way back and fade it out once it passes a point. Clouds, carts and flying props ride it.
/// </summary>
public sealed class MoveOneWay : TwoPointMover
{
    public Node? fadePoint;

    public bool isOneWay;
    public bool isFaded;

    /// <summary>The fade point is passed upwards rather than sideways.</summary>
    public bool isVerticle;

    public bool isFlip;

    public bool faded;
    public Body? rb;
    public List<Node> ListRender = [];
    public Color fadeColor = Color.White;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!HasRoute)
            return;
        rb = animObj!.Get<Body>();
        ListRender = animObj.Tree(includeInactive: true);
        // The first sprite found gives the starting colour of the fade, which Tint then writes to
        // every sprite in the list.
        fadeColor = ListRender.Select(node => node.Get<SpriteRenderer>()).FirstOrDefault(r => r is not null)?.Color
            ?? Color.White;
    }

    public override void MoveObject()
    {
        float dt = Time.Delta;
        bool ahead = isOneWay || forward;
        Vector2 target = ahead ? endPoint!.Position : startPoint!.Position;
        if (rb is not null)
        {
            Vector2 way = endPoint!.Position - startPoint!.Position;
            // Normalising a zero vector would give NaN, so ends that coincide yield no direction
            // and the body stays put.
            Vector2 direction = way.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(way);
            // The step runs parallel to the line between the ends, not towards the target, and is
            // not shortened near an end.
            rb.MoveTo(animObj!.Position + (ahead ? 1f : -1f) * direction * speed * dt);
        }
        else
            animObj!.Position = Mathf.MoveTowards(animObj.Position, target, speed * dt);

        if (faded)
        {
            // Each step covers a share of what is left, so the fade slows as it goes: speed 5 and
            // a 0.02 s frame give 0.01.
            fadeColor = Color.Lerp(fadeColor, Color.White.WithAlpha(0f), Math.Clamp(speed / 10f * dt, 0f, 1f));
            Tint(fadeColor);
        }
        if (isFaded && fadePoint is not null)
        {
            // Local positions are compared, so both nodes need the same parent space; passing
            // means going right or up.
            bool passed = isVerticle
                ? animObj.LocalPosition.Y >= fadePoint.LocalPosition.Y
                : animObj.LocalPosition.X >= fadePoint.LocalPosition.X;
            if (passed)
                faded = true;
        }
        if (Vector2.Distance(animObj.Position, startPoint!.Position) <= Arrived)
        {
            isDelay = false;
            if (!isOneWay)
            {
                forward = true;
                if (isFlip)
                    animObj.LocalScale = originScale;
            }
        }
        if (Vector2.Distance(animObj.Position, endPoint!.Position) <= Arrived)
        {
            isDelay = false;
            faded = false;
            if (isOneWay)
            {
                fadeColor = Color.White;
                Tint(fadeColor);
                // Coming home before the loop rests means that the rest is spent at the start
                // point, with the sprites already back to white.
                animObj.Position = startPoint.Position;
            }
            else
            {
                forward = false;
                if (isFlip)
                    animObj.LocalScale = new Vector2(-originScale.X, originScale.Y);
            }
        }
    }

    private void Tint(Color color)
    {
        foreach (Node node in ListRender)
        {
            if (node.Get<SpriteRenderer>() is { } sprite)
                sprite.Color = color;
        }
    }
}
