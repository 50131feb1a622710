/*
 * DropItems notes the fallen fighter and its killer, starts the drop and sets the object's own
 * removal. The drop starts the gems first and the energy at the end of that frame, after which the
 * two scatters run side by side. Each takes copies from the pool one by one, throws them and
 * points the killer's commander to them.
 */
namespace Kettlebrawl.Battle;

/// <summary>Scatters a fallen fighter's gems and energy, and tells its killer where they went.</summary>
public sealed class HeroDropItemSC : Component
{
    /// <summary>Seconds between two dropped pickups.</summary>
    private const float DropInterval = 0.04f;

    /// <summary>Seconds after which the drop object goes, and with it any drop still running.</summary>
    private const float Lifetime = 1f;

    public Node? powerItem;
    public Node? gem;
    public Health? health;
    public Bot? shooter;
    public bool isGem;
    public bool isPower;

    public void DropItems(Health h, Bot? shooter, int gemNumber, int power)
    {
        this.shooter = shooter;
        health = h;
        Run(Drop(gemNumber, power));
        // At 0.04 s a piece, one second leaves time for about 25 of each kind; a larger count is
        // cut short.
        Node.Destroy(Lifetime);
    }

    private IEnumerable<Wait> Drop(int gemNumber, int power)
    {
        // The flag lets one drop object scatter its gems only once, even if DropItems is called
        // again.
        if (health?.gemPrefab is { } gemTemplate && !isGem)
        {
            isGem = true;
            Run(Scatter(gemTemplate, gemNumber, isGemKind: true));
        }
        yield return Wait.EndOfFrame;
        if (health?.powerPrefab is { } powerTemplate && !isPower)
        {
            isPower = true;
            Run(Scatter(powerTemplate, power, isGemKind: false));
        }
    }

    private IEnumerable<Wait> Scatter(Template template, int count, bool isGemKind)
    {
        for (int i = 0; i < count; i++)
        {
            // Read anew for each piece, so the drops follow the fighter's node, or this one once
            // that is gone.
            Vector2 at = health.IfExists()?.Node.Position ?? Node.Position;
            if (ObjectPooler.instance.IfExists()?.GetPooledObject(template, at) is { } item)
            {
                item.Active = true;
                if (isGemKind)
                {
                    gem = item;
                    // Outside the tutorial, activation has already started a gem's own burst at
                    // rate 2; this one adds to it.
                    item.Get<GemItemSC>()?.ApplyForce(1f);
                }
                else
                {
                    powerItem = item;
                    item.Get<powerItemSC>()?.ApplyForce();
                }
                if (shooter.IfExists() is { } killer && killer.current is not null)
                    killer.commander?.ForceNewGem(item, false);
            }
            yield return Wait.Seconds(DropInterval);
        }
    }
}
