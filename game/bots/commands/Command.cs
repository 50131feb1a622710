using ArtificialIntelligence.BotDatabase;
using ArtificialIntelligence.Path;
using Vector3 = System.Numerics.Vector3;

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

/// <summary>Whether a bot still lacks a gun, the jet pack or the anti-gravity pack.</summary>
public sealed class FindCommand
{
    public readonly Bot? bot;
    public readonly Database? db;

    public FindCommand(Bot? b, Database? db, Action tCallback, Action fCallback)
    {
        bot = b;
        this.db = db;
        if (CanExecute(fCallback))
            Execute(tCallback);
    }

    public bool CanExecute(Action fCallback)
    {
        if (bot.Exists() && db.Exists() && (NeedGun() || NeedJetPack() || NeedGravityPack()))
            return true;
        fCallback();
        return false;
    }

    public void Execute(Action tCallback) => tCallback();

    public bool NeedGun() => bot?.gunPos is { hasGun: false };

    public bool NeedJetPack() => bot is { isDjetBoost: false };

    public bool NeedGravityPack() => bot is { isGravityBoost: false };
}

/// <summary>Asks the path service for a bot's way from where it stands to a point, under the bot's object name.</summary>
public sealed class PathFindCommand
{
    public readonly Bot? bot;
    public readonly Vector3 target;

    public PathFindCommand(Bot? b, Vector3 t, Action<Vector3[]?, bool> trueCallback, Action? falseCallback)
    {
        bot = b;
        target = t;
        if (CanExecute(falseCallback))
            Execute(trueCallback);
    }

    public bool CanExecute(Action? falseCallback)
    {
        if (bot.Exists())
            return true;
        falseCallback?.Invoke();
        return false;
    }

    public void Execute(Action<Vector3[]?, bool> trueCallback)
    {
        if (!bot.Exists())
            return;
        PathRequestManager.RequestPath(
            new PathRequest(bot.Node.Name, new Vector3(bot.Node.Position, 0f), target, trueCallback, false)
        );
    }
}
