namespace Corvanth.Obstacle;

/// <summary>A rock that cracks twice on its way to breaking, and blocks the bots' paths until it does.</summary>
public sealed class RockHealth : PathBlockingHealth
{
    public Sprite? crackSprite1;
    public Sprite? crackSprite2;

    /// <summary>Health at or below which each crack shows.</summary>
    public float healthToCrack1;
    public float healthToCrack2;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowWear();
    }

    protected override void ShowWear()
    {
        if (rend is null)
            return;
        if (crackSprite1 is not null && health <= healthToCrack1)
            rend.Sprite = crackSprite1;
        if (crackSprite2 is not null && health <= healthToCrack2)
            rend.Sprite = crackSprite2;
    }

    protected override void Break() => Death();

    public void Death()
    {
        Shatter(files => files.otherObjectDestroy, endsArcadeBot: false);
        Clear();
    }
}
