/*
 * Sets the fighter's facing: flip holds it, and the knee limits, sprites, mirrored parts, spring
 * signs and leg push follow from it. Face applies a new facing to them all, while
 * InitializeAnimation applies the one already in flip and leaves legs.flip to FlipLegs. Signs are
 * set, not toggled, so repeating a turn changes nothing.
 */
namespace Person;

public abstract partial class Fighter
{
    public void InitializeAnimation()
    {
        SetKneeLimits();
        foreach (SpriteRenderer sprite in iAnimation.spritesToFlip)
            sprite.FlipX = flip;
        if (flip)
            FlipTransforms();
    }

    public virtual void MoveToTheLeft() => Face(true);

    public virtual void MoveToTheRight() => Face(false);

    private void Face(bool left)
    {
        // Must come first, since SetKneeLimits and FlipTransforms read the field.
        flip = left;
        SetKneeLimits();
        foreach (SpriteRenderer sprite in iAnimation.spritesToFlip)
            sprite.FlipX = left;
        FlipTransforms();
        legs.flip = left;
    }

    private void SetKneeLimits()
    {
        // Mirroring negates and swaps the limits: the rig's -5 to 115 becomes -115 to 5.
        if (flip)
            ChangeJointLimit(iAnimation.kneeJoints, iAnimation.kneeFlipMin, iAnimation.kneeFlipMax);
        else
            ChangeJointLimit(iAnimation.kneeJoints, iAnimation.kneeNormalMin, iAnimation.kneeNormalMax);
    }

    /// <summary>Mirrors the body, and gives every spring bone the sign of the facing.</summary>
    public void FlipTransforms()
    {
        float side = flip ? -1f : 1f;
        foreach (Node part in iAnimation.transformToFlip)
        {
            // A negative product means the part faces the other way: 1.5 facing left gives -1.5
            // and is negated, then is left alone.
            if (part.LocalScale.X * side < 0f)
                part.LocalScale = part.LocalScale with { X = side * MathF.Abs(part.LocalScale.X) };
        }
        foreach (SpringBone spring in iAnimation.springManager)
            spring.stiffness = side * MathF.Abs(spring.stiffness);
    }

    public void LimitsSwitcher() { }

    public void MoveLegs() => legs.MoveLegs();

    public void FlipLegs() => legs.flip = flip;

    public void ChangeJointLimit(IReadOnlyList<HingeJoint> joints, float min, float max)
    {
        foreach (HingeJoint joint in joints)
            joint.Limits = (min, max);
    }
}
