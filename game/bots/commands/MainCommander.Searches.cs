/*
 * Turns the battle's item list into one walk per pass. A pass tests db in a fixed order of
 * priority, a Find method sets commandType and chooses or reuses an item, and a WalkTo overload
 * asks the bot for a path. The chosen items stay in the hashed fields, so later passes return to
 * the same one until FailureSetup clears them. Starting fills db; while it is null the item tests
 * are false and a pass ends at the combat target. CheckRaidCallZone stands apart: it raises the
 * flag that sends UpdateCustomCommand running for a safe place.
 */
namespace ArtificialIntelligence.Commands;

/// <summary>
/// The item searches of the older, once-a-second decision loop: walk to a gun, a better gun, a shield, a boost or a
/// first-aid kit from the battle's item list, else close in on or chase a target. The live loop does not use them,
/// and the item list stays empty, so they fall through to the target; the item-taken handlers are live.
/// </summary>
public sealed partial class MainCommander
{
    private const float OlderLoopPeriod = 1f;

    /// <summary>The older loop; it shares the running guard with the live one.</summary>
    public IEnumerable<Wait> UpdateCommand()
    {
        // UpdateCustomCommand tests the same flag, so whichever loop starts first keeps the bot
        // and the other ends at once.
        if (commandRunning)
            yield break;
        commandRunning = true;
        HealthDamageManager? ledger = HealthDamageManager.instance;
        while (true)
        {
            // The wait comes before the checks, so a bot that died during that second gets no
            // further command.
            yield return Wait.Seconds(OlderLoopPeriod);
            if (bot is null || !bot.alive || ledger is { isCheckingEnd: true })
            {
                // The guard must be dropped on the way out, or neither loop could start again for
                // this bot.
                commandRunning = false;
                yield break;
            }
            CommandHandler();
        }
    }

    /// <summary>The older per-frame loop.</summary>
    public IEnumerable<Wait> CommandsHandler()
    {
        while (bot is { alive: true })
        {
            // The first true test wins, so an unarmed bot goes for a listed gun before any boost
            // or kit. The paired tests differ only in whether an item is already chosen: the first
            // pass chooses, later ones walk to that choice.
            if (IsWeaponExistAndNotHashed())
                FindGun();
            else if (IsWeaponHashedAndAvailable())
                FindHashedGun();
            else if (IsBetterGunExistAndAvailable())
                FindBetterGun();
            else if (IsBoostExisAndNotHashed())
                FindBoost();
            else if (IsBoostHashedAndAvailable())
                FindHashedBoost();
            else if (IsFirstAidKitExistAndNotHeashed())
                FindFistAidKit();
            else if (IsFirstAidKitExistAndAvailable())
                FindFirstKitHashed();
            else if (bot.IsBotHasGun())
                TargetSearchingForGun();
            else
                TargetSearchingMelee();
            yield return Wait.Frame;
        }
    }

    public void CommandHandler()
    {
        if (bot is not { alive: true })
            return;
        // An armed bot skips this branch even when guns are listed, and goes on to shields, boosts
        // and kits.
        if (!bot.IsBotHasGun() && db is { } items && items.IsGunExistInDB())
            WeaponSearchBehaviour();
        else if (db?.IsShieldExistInDB() == true)
            ShieldSearchBehaviour();
        else if (db?.IsBoostExistInDB() == true)
            BoostSearchBehaviour();
        else if (db?.IsFirstAidExistInDB() == true)
            FirstAidKitSearchBehaviour();
        else if (bot.IsBotHasGun())
            TargetSearchingForGun();
        else
            TargetSearchingMelee();
    }

    public void WeaponSearchBehaviour()
    {
        bool guns = db?.IsGunExistInDB() == true;
        bool armed = bot?.IsBotHasGun() == true;
        if (guns && !armed && hashedGun is null)
            FindGun();
        else if (guns && !armed)
            FindHashedGun();
        else if (guns && armed && MoreThenTenGames())
            BetterWeaponSearch();
        else
            TargetSearchingMelee();
    }

    public void BetterWeaponSearch()
    {
        if (bot is null || !bot.IsBotHasGun())
            return;
        // Comparing with true sends a missing db the same way as a list with no better gun: to the
        // target.
        if (db?.IsBetterGunExistInDB(bot.botGun) != true)
            TargetSearchingForGun();
        else
            FindBetterGun();
    }

    public void ShieldSearchBehaviour() =>
        ItemSearch(db?.IsShieldExistInDB() == true, hashedShield, Command.ShieldSearch, FindShield, FindHashedShield);

    public void BoostSearchBehaviour() =>
        ItemSearch(db?.IsBoostExistInDB() == true, hashedBoost, Command.BoostSearch, FindBoost, FindHashedBoost);

    public void FirstAidKitSearchBehaviour() =>
        ItemSearch(
            db?.IsFirstAidExistInDB() == true,
            hashedFirstAidKit,
            Command.FirstAidKitSearch,
            FindFistAidKit,
            FindFirstKitHashed
        );

    private void ItemSearch(bool exists, Component? chosen, Command kind, Action choose, Action again)
    {
        // Three outcomes: listed but not chosen yet, choose; not listed, fall back to the weapon
        // search, even if an old choice remains; listed and chosen, walk to that choice again.
        if (exists && chosen is null)
            choose();
        else if (!exists || chosen is null)
            WeaponSearchBehaviour();
        else
            again();
    }

    /// <summary>Closes in on the target by a step whose length depends on the held gun.</summary>
    public void TargetSearchingForGun()
    {
        if (bot is null || Targeting?.GetTargetForShoot(false) is not { } target)
            return;
        Vector2 direction = (target.Node.Position - Node.Position).Normalized();
        float step =
            bot.gunPos?.GetGunController()?.asset.weaponType == WeaponType.AcidGun
                ? DistanceForAcidGun
                : anyOtherGunDistance;
        // The goal is a point one step along the line to the target, not the target itself. With
        // the bot at (0, 0), the target at (30, 0) and a step of 10, it walks to (10, 0).
        WalkTo(bot.Node.Position + direction * step);
    }

    /// <summary>
    /// With no bot the call yields null, which is not equal to false, so a missing bot does not
    /// count as an unarmed one.
    /// </summary>
    public bool IsWeaponExistAndNotHashed() =>
        bot?.IsBotHasGun() == false && db?.IsGunExistInDB() == true && hashedGun is null;

    public bool IsWeaponHashedAndAvailable() =>
        bot?.IsBotHasGun() == false && db?.IsGunExistInDB() == true && hashedGun is not null;

    public bool IsBetterGunExistAndAvailable() =>
        bot?.IsBotHasGun() == true && db?.IsBetterGunExistInDB(bot.botGun) == true;

    public bool IsBoostExisAndNotHashed() => db?.IsBoostExistInDB() == true && hashedBoost is null;

    public bool IsBoostHashedAndAvailable() => db?.IsBoostExistInDB() == true && hashedBoost is not null;

    public bool IsShieldExistAndNotHashed() => db?.IsShieldExistInDB() == true && hashedShield is null;

    public bool IsShieldExistAndAvailable() => db?.IsShieldExistInDB() == true && hashedShield is not null;

    public bool IsFirstAidKitExistAndNotHeashed() => db?.IsFirstAidExistInDB() == true && hashedFirstAidKit is null;

    public bool IsFirstAidKitExistAndAvailable() => db?.IsFirstAidExistInDB() == true && hashedFirstAidKit is not null;

    public void FindGun()
    {
        commandType = Command.WeaponSearch;
        // If nothing is found the field stays null, WalkTo does nothing, and the next pass
        // searches again.
        hashedGun = db?.GetClosestGun(Node);
        WalkTo(hashedGun);
    }

    public void FindHashedGun()
    {
        commandType = Command.WeaponSearch;
        WalkTo(hashedGun);
    }

    public void FindBetterGun()
    {
        commandType = Command.WeaponSearch;
        // Chosen anew at each call, replacing the remembered gun, since what counts as better
        // depends on the gun now held.
        hashedGun = db?.GetBetterGun(bot?.botGun);
        WalkTo(hashedGun);
    }

    public void FindBoost()
    {
        commandType = Command.BoostSearch;
        // db only tells whether a boost exists; which one to take is up to the targeting system.
        hashedBoost = Targeting?.GetBoost();
        WalkTo(hashedBoost);
    }

    public void FindHashedBoost()
    {
        commandType = Command.BoostSearch;
        WalkTo(hashedBoost);
    }

    public void FindShield()
    {
        commandType = Command.ShieldSearch;
        hashedShield = Targeting?.GetShield();
        WalkTo(hashedShield);
    }

    public void FindHashedShield()
    {
        commandType = Command.ShieldSearch;
        WalkTo(hashedShield);
    }

    public void FindFistAidKit()
    {
        commandType = Command.FirstAidKitSearch;
        hashedFirstAidKit = Targeting?.GetFirstAidKit();
        WalkTo(hashedFirstAidKit);
    }

    public void FindFirstKitHashed()
    {
        commandType = Command.FirstAidKitSearch;
        WalkTo(hashedFirstAidKit);
    }

    /// <summary>Whether a point lies within reach of the gun-taken reaction.</summary>
    public bool BotClosestToPlayer(Vector2 targetPosition) =>
        bot is not null && Vector2.Distance(bot.Node.Position, targetPosition) <= distance;

    private void WalkTo(Component? item)
    {
        // With no item to walk to, both the current path and targetForMovement stay as they were.
        if (!item.Exists())
            return;
        WalkTo(item.Node.Position);
        targetForMovement = item.Node;
    }

    /// <summary>
    /// No callback is passed, so a failed path does not make the bot pass the item over, as it does
    /// in WalkToItem.
    /// </summary>
    private void WalkTo(Vector2 point) => bot?.FindPathToPoint(point, null, 1f, false);

    /// <summary>Marks the bot as standing in the dead zone and forgets everything at the frame's end.</summary>
    public void CheckRaidCallZone()
    {
        // Testing the flag first makes repeated calls harmless: while it is set, no second
        // clean-up is started. CustomCenterMapSearch lowers it again.
        if (bot is { alive: true, isInDeadZone: false } && Node.ActiveInScene)
        {
            bot.isInDeadZone = true;
            Run(RunAwayRaidCall());
        }
    }

    public IEnumerable<Wait> RunAwayRaidCall()
    {
        // Waiting for the frame's end also drops sights and hits queued earlier in the same frame.
        yield return Wait.EndOfFrame;
        bot?.current?.ReleaseBushLock();
        ClearFollowing();
        targetForCombat = null;
        targetForMovement = null;
        // The loop dequeues under these same locks. They are taken one after the other, not
        // nested, so their order cannot cause a deadlock.
        lock (pendingGems)
            pendingGems.Clear();
        lock (pendingTargetsForCombat)
            pendingTargetsForCombat.Clear();
    }

    /// <summary>Walks to the nearest gun, or to a chosen one; with no gun about, looks for a target.</summary>
    public void CustomWeaponSearch()
    {
        bool guns = db?.IsGunExistInDB() == true;
        // Unlike WeaponSearchBehaviour, this does not ask whether the bot is armed, and a gun
        // already chosen is walked to even when the list holds none.
        if (guns && hashedGun is null)
        {
            commandType = Command.WeaponSearch;
            hashedGun = db!.GetClosestGun(Node);
            WalkTo(hashedGun);
        }
        else if (hashedGun is not null)
        {
            WalkTo(hashedGun);
        }
        else
        {
            commandType = Command.TargetSearch;
            // The returned wait is dropped. A waiting target outside the safe zone ends that call
            // early, with no new target chosen.
            CustomTargetSearching();
        }
    }

    /// <summary>One step of the acid gun's length towards the target.</summary>
    public void CustomWalkFromPlayerOneTime()
    {
        if (bot is null)
            return;
        // With no target the direction is zero, so the point asked for below is the bot's own
        // position.
        Vector2 direction = Targeting?.GetTargetForShoot(false) is { } target
            ? (target.Node.Position - Node.Position).Normalized()
            : Vector2.Zero;
        WalkTo(bot.Node.Position + direction * DistanceForAcidGun);
    }

    public void SetNewMoveTarget() { }
}
