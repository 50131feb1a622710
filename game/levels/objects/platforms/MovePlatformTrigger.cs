namespace Kettlebrawl.Levels;

/// <summary>An easing platform that starts its outward leg anew whenever a loose obstacle drops into its trigger.</summary>
public sealed class MovePlatformTrigger : MovePlatform
{
    protected override void OnActivated()
    {
        if (!move)
            return;
        Vector2 at = Node.LocalPosition;
        StartLeg(at.Y <= minPos.Y || at.X <= minPos.X ? maxPos : minPos);
    }

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Other.Node.Tag != Tags.Obstacle)
            return;
        StopSequences();
        StartLeg(maxPos);
    }
}
