namespace ArtificialIntelligence.Commands;

/// <summary>The kind of order a bot is carrying out.</summary>
public enum Command
{
    WeaponSearch,
    BoostSearch,
    ShieldSearch,
    FirstAidKitSearch,
    TargetSearch,
    EscapeSearch,
    LumbarZoneSearch,
    BetterWeaponSearch,
    WingShoeSearch,

    /// <summary>Running for the safe zone: new attackers, sightings and gems wait.</summary>
    CenterMapSearch,
}

/// <summary>Whether a bot may shoot at a target now: it holds a gun, sees the target, and the target lives.</summary>
public sealed class FireCommand
{
    public readonly GunPosition? gunPosition;
    public readonly Bot? bot;
    public readonly Health? health;

    public FireCommand(Bot bot, Health? h, Action<Health, GunPosition> trueCallback, Action falseCallback)
    {
        this.bot = bot;
        gunPosition = bot.gunPos;
        health = h;
        if (CanExecute(falseCallback))
            Execute(trueCallback);
    }

    public bool CanExecute(Action falseCallback)
    {
        if (bot.Exists() && health.Exists() && gunPosition.Exists() && bot.IsBotHasGun() && bot.sight is { } sight)
        {
            sight.CheckSight(health.Node);
            if (sight.CanSeeTarget && health.health > 0f)
                return true;
        }
        falseCallback();
        return false;
    }

    public void Execute(Action<Health, GunPosition> action) => action(health!, gunPosition!);
}

/// <summary>Whether an unarmed bot may punch a target: it is alive and within reach.</summary>
public sealed class MeleeCommand
{
    public readonly GunPosition? gunPosition;
    public readonly Bot? bot;
    public readonly Target? target;

    public MeleeCommand(Bot bot, Health? h, Action<Target, GunPosition> trueCallback, Action falseCallback)
    {
        this.bot = bot;
        gunPosition = bot.gunPos;
        target = h?.current;
        if (CanExecute(falseCallback))
            Execute(trueCallback);
    }

    public bool CanExecute(Action falseCallback)
    {
        if (
            bot.Exists()
            && target.Exists()
            && gunPosition.Exists()
            && !bot.IsBotHasGun()
            && target.TargetHealth() > 0f
            && Vector2.Distance(bot.Node.Position, target.Node.Position) <= Bot.MeleeReach
        )
            return true;
        falseCallback();
        return false;
    }

    public void Execute(Action<Target, GunPosition> action) => action(target!, gunPosition!);
}
