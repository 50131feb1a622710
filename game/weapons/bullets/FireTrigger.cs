namespace Kettlebrawl.Weapons;

/// <summary>A ranged attacker that fires on command.</summary>
public interface FireTrigger : IDestroyable
{
    void Fire();
}

/// <summary>Passes a command to fire on to another object's attacker, for an animation to call.</summary>
public sealed class ShootTrigger : Component, FireTrigger
{
    public Node? fireUnit;

    public void Shoot() => Fire();

    public void Fire()
    {
        if (fireUnit is not null && !ReferenceEquals(fireUnit.Get<FireTrigger>(), this))
            fireUnit.Get<FireTrigger>()?.Fire();
    }
}
