namespace Kettlebrawl.Levels;

/// <summary>What the tutorial's power box holds: energy that spills out where it breaks and waits to be taken.</summary>
public sealed class PowerBoxContents : Component
{
    /// <summary>Energy orbs in the box.</summary>
    public int orbs = 2;

    /// <summary>Units between two spilled orbs.</summary>
    public float spread = 2.5f;

    public required Node box;

    private bool spilled;

    protected override void OnActivated() => Listen(GameEvents.DeathTarget, OnDeath);

    private void OnDeath(Node dead)
    {
        if (dead != box || spilled)
            return;
        spilled = true;
        for (int i = 0; i < orbs; i++)
        {
            Vector2 at = box.Position + new Vector2((i - (orbs - 1) / 2f) * spread, 0f);
            PickupTemplates.Energy.Instantiate(at, prepare: orb => orb.Get<LifeTime>()!.tutorial = true);
        }
    }
}
