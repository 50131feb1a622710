namespace Kettlebrawl.Levels;

/// <summary>
/// Slides an object back and forth between two points, mirrored on the way back. Monsters and creature traps ride it
/// and change <see cref="isMove"/>, <see cref="isDelay"/> and <see cref="speed"/> while it runs.
/// </summary>
public sealed class MoveObjectSC : TwoPointMover
{
    public bool isFlip;
    public bool isFlipY;

    public override void MoveObject()
    {
        Vector2 target = forward ? endPoint!.Position : startPoint!.Position;
        animObj!.Position = Mathf.MoveTowards(animObj.Position, target, speed * Time.Delta);
        if (forward)
        {
            if (isFlip || isFlipY)
                animObj.LocalScale = originScale;
        }
        else
        {
            if (isFlip)
                animObj.LocalScale = new Vector2(-originScale.X, originScale.Y);
            if (isFlipY)
                animObj.LocalScale = new Vector2(originScale.X, -originScale.Y);
        }
        if (Vector2.Distance(animObj.Position, startPoint!.Position) <= Arrived)
        {
            forward = true;
            isDelay = false;
        }
        if (Vector2.Distance(animObj.Position, endPoint!.Position) <= Arrived)
        {
            forward = false;
            isDelay = false;
        }
    }
}
