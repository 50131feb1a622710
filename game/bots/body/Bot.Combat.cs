namespace ArtificialIntelligence;

public sealed partial class Bot
{
    /// <summary>Units within which an unarmed bot punches.</summary>
    public const float MeleeReach = 6f;

    /// <summary>Seconds between fire attempts before the gun says otherwise, and the aim delay when all else is 0.</summary>
    private const float FirstCombatWait = 0.1f;
    private const float FallbackAimDelay = 0.3f;

    /// <summary>Seconds an unarmed bot waits between punch attempts, besides the last wait.</summary>
    private const float MeleeWait = 1f;

    public GunController? botGun;
    public Sequence? fireRoutine;
    public Sequence? meleeRoutine;

    /// <summary>The aim's scatter per axis, from the difficulty record.</summary>
    public float targetShootingOffset;

    private AIEasy Difficulty => commander?.assetManager.asset ?? new AIEasy();

    private bool MatchCounts =>
        commander is { useCustomSetup: true } or { useCustomSecondSetup: true } || StaticSettings.IsGameStarted;

    /// <summary>Whom the bot fights: its commander's choice, or the piece of floor that it must shoot away first.</summary>
    public Health? CombatTarget => floorTarget ?? commander?.targetForCombat;

    private IEnumerable<Wait> OnCombat()
    {
        float wait = FirstCombatWait;
        while (!isDead && Node.ActiveInScene)
        {
            // A glued bot holds still and fights on once the glue lets go.
            if (!alive)
            {
                yield return Wait.Seconds(wait);
                continue;
            }
            if (!IsBotHasGun())
            {
                botGun?.shootValid = false;
                CommandMelee();
                gunPos?.CheckGun();
                yield return Wait.Seconds(MeleeWait);
            }
            else if (gunPos?.gunRB is not null && CheckTarget())
            {
                if (gunPos.GetGunController() is { } held)
                    wait = MathF.Max(held.asset.fireRate, Time.FixedStep);
                CommandFire();
            }
            else
            {
                botGun?.shootValid = false;
            }
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>The combat target lives, may be attacked and is within shooting range.</summary>
    public bool CheckTarget() =>
        CombatTarget is { } target
        && (target.isTarget || target == floorTarget)
        && target.Exists()
        && target.health > 0f
        && Vector2.Distance(target.Node.Position, Node.Position) <= CanShootDistance;

    public void CommandFire()
    {
        if (alive && MatchCounts)
            new FireCommand(this, CombatTarget, FireCallback, FalseFireCallback);
    }

    public void CommandMelee()
    {
        if (alive && MatchCounts && Difficulty.canAttackMelee)
            new MeleeCommand(this, CombatTarget, MeleeCallback, FalseMeleeCallback);
    }

    public void FireCallback(Health target, GunPosition mount)
    {
        if (fireRoutine is not { Running: true })
            fireRoutine = Run(AimFireOffset(target, mount));
    }

    public void FalseFireCallback() => gunPos?.BotJoystick(Vector2.Zero);

    public void MeleeCallback(Target target, GunPosition mount)
    {
        if (meleeRoutine is not { Running: true })
            meleeRoutine = Run(AimMeleeOffset(target, mount));
    }

    public void FalseMeleeCallback() => gunPos?.BotJoystick(Vector2.Zero);

    private IEnumerable<Wait> AimFireOffset(Health? target, GunPosition mount)
    {
        float delay = Difficulty.aimRateInSeconds;
        if (delay == 0f)
            delay = botGun?.asset.fireRate ?? 0f;
        yield return Wait.Seconds(delay <= 0f ? FallbackAimDelay : delay);
        if (!alive)
        {
            fireRoutine = null;
            yield break;
        }
        lastShootingTime = Clock.Now;
        botGun?.shootValid = true;
        target ??= commander?.GetTargetShooting(false);
        targetShootingOffset = Difficulty.targetShootingOffset;
        Vector2 direction = target is null || sight is null ? Vector2.Zero : sight.NormalizedDirection(target);
        if (direction == Vector2.Zero)
        {
            mount.BotJoystick(Vector2.Zero);
        }
        else
        {
            float ox = Rng.Range(-targetShootingOffset, targetShootingOffset);
            float oy = Rng.Range(-targetShootingOffset, targetShootingOffset);
            Vector2 aim = new(direction.X + ox, direction.Y + oy);
            bool skill =
                Vector2.Distance(target!.ShootPosition(), mount.Node.Position) <= CanShootDistance && UseSkill(aim);
            if (!skill)
                mount.BotJoystick(aim);
        }
        yield return Wait.FixedStep;
        switch (botGun?.asset.weaponType)
        {
            case WeaponType.MachineGun:
                yield return Wait.Frame;
                break;
            case WeaponType.LaserGun:
                yield return Wait.Until(() => botGun is not { canShoot: false });
                mount.BotJoystick(Vector2.Zero);
                break;
            default:
                mount.BotJoystick(Vector2.Zero);
                yield return Wait.Frame;
                break;
        }
        // The gun holds its fire until the next aim, so that the aim's delay paces the shots.
        botGun?.shootValid = false;
        fireRoutine = null;
    }

    public bool UseSkill(Vector2 direction)
    {
        if (gunPos?.gunRB is null || !isInCamera)
            return false;
        if (gunPos.GetGunController() is not { isCanUseSkill: true } gun)
            return false;
        gun.BotUseSkill(direction);
        ResultsHandler.instance.IfExists()?.SetShakeCam(0.2f);
        return true;
    }

    private IEnumerable<Wait> AimMeleeOffset(Target target, GunPosition mount)
    {
        float delay = Difficulty.meleePunchRate;
        yield return delay != 0f ? Wait.Seconds(delay) : Wait.FixedStep;
        if (target.Exists() && sight is not null)
            mount.BotJoystick(sight.NormalizedDirection(target.Node));
        meleeRoutine = null;
    }

    /// <summary>The arcade boss driver's walk and fire.</summary>
    public void ArcadeMovementAndFire(bool left)
    {
        leftPressed = left;
        rightPressed = !left;
        ArcadeFire();
    }

    public void ArcadeStopAndFire()
    {
        leftPressed = rightPressed = false;
        ArcadeFire();
    }

    public void ArcadeFire()
    {
        Health? target = targeting?.GetTargetForShoot(false) ?? targeting?.GetClosestTargetForShoot();
        if (target is null || gunPos is null || sight is null)
            return;
        gunPos.BotJoystick(sight.NormalizedDirection(target.Node));
        if (IsBotHasGun())
            CommandFireArcade(gunPos, target);
        else
            CommandMeleeArcade(gunPos, target);
    }

    public void CommandFireArcade(GunPosition mount, Health target)
    {
        if (alive)
            new FireCommand(this, target, FireCallback, FalseFireCallback);
    }

    public void CommandMeleeArcade(GunPosition mount, Health target)
    {
        if (alive)
            new MeleeCommand(this, target, MeleeCallback, FalseMeleeCallback);
    }

    /// <summary>
    /// Whether the bot takes its weapon item into its hands near its target. At the beginner's difficulty it keeps to
    /// its gun: an item swung close up strikes far harder than an easy bot's slow shots, more than a new player can answer.
    /// </summary>
    public bool ReachesForItems => commander is not { } brain || brain.assetManager.PlaysNormal;

    /// <summary>Whether a gun is one of the kinds that keep firing while aimed: the laser and the machine gun.</summary>
    public static bool CheckStrongGun(Body? gun) =>
        gun?.Node.Get<GunController>()?.asset.weaponType is WeaponType.LaserGun or WeaponType.MachineGun;

    public bool CheckGun() => gunPos is { Node.ActiveInScene: true, gunRB: { } gun } && gun.Node.ActiveInScene;
}
