namespace Kettlebrawl.Fighters;

/// <summary>
/// A bubble that gives way after so many hits. A bullet that dies of age, or anything that is not a bullet, is
/// not counted the first time after the bubble goes up: that first touch is what it was raised against.
/// </summary>
public sealed class WonderShield : BulletBubble
{
    public int hitsToDisable = 3;
    public int hitCounter;
    public bool nextReturn;
    public bool returned;

    protected override void OnActivated()
    {
        nextReturn = returned = false;
        Raise();
        hitCounter = 0;
    }

    protected override void Met(Node other)
    {
        if (other.Get<BulletDestroy>() is { type: not BulletDestroy.disableType.lifeTime })
            nextReturn = false;
        else
        {
            nextReturn = true;
            if (!returned)
            {
                returned = true;
                return;
            }
        }
        if (++hitCounter >= hitsToDisable)
            DisableShield();
    }
}
