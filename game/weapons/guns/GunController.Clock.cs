namespace Kettlebrawl.Weapons;

// The fixed-step clock: reload, the player's gate, the bot's trigger and the swing back to level.
public sealed partial class GunController
{
    /// <summary>Seconds that the player's gate adds to the fire rate without an upgrade.</summary>
    private const float PlayerGate = 0.2f;

    /// <summary>Seconds that a bot in the arcade waits at most on top of its interval, less a hundredth a level.</summary>
    private const float ArcadeBotDelay = 0.2f;

    /// <summary>Seconds that an idle gun takes at most to swing back to level.</summary>
    private const float FallbackSeconds = 2f;

    private bool IsHeldBy(GunPosition mount) => mount.gunRB.Exists() && mount.gunRB == rb;

    protected override void OnFixedUpdate()
    {
        if (!gp.Exists())
            return;
        if (handler.Exists() && !IsTutorial && !StaticSettings.IsGameStarted && !UtilitySC.isMenu)
            return;
        if (Realtime.InRoom && gp.view is { IsMine: false })
            return;
        float step = Time.FixedStep;
        time += step;
        Reload(gp, step);
        if (gp.type == CharacterType.Player)
            PlayerGateStep(gp, step);
        else if (gp.gpHealth.Exists() && gp.gpHealth.alive)
            BotTrigger(gp, step);
        SwingBack(gp, step);
    }

    /// <summary>One round comes back each reload period.</summary>
    private void Reload(GunPosition mount, float step)
    {
        mount.reloadTime += step;
        if (mount.reloadTime < Settings.reloadedTime)
            return;
        if (mount.bulletLoad < asset.bulletLoad)
            mount.bulletLoad++;
        mount.reloadTime = 0f;
    }

    /// <summary>Keeps the loop sound's clock while the fire button is held; the shot itself comes from the stick.</summary>
    private void PlayerGateStep(GunPosition mount, float step)
    {
        float extra = PlayerGate;
        if (upgrades is { currentTier: >= 1 } up)
        {
            extra = asset.fireRate - up.rate / up.currentTier;
            if (extra <= 0f || IsTutorial)
                extra = PlayerGate;
        }
        bool ready = mount.gpHealth.Exists() && mount.gpHealth.alive && time >= extra + asset.fireRate;
        if (ready && mount.firePressed && canShoot && IsHeldBy(mount) && mount.Enabled)
        {
            shootDelay += step;
            time = 0f;
        }
    }

    /// <summary>A bot fires by the clock, each time it has seen its target.</summary>
    private void BotTrigger(GunPosition mount, float step)
    {
        if (time <= BotInterval() || !shootValid || mount.joystick == Vector2.Zero || !canShoot)
            return;
        if (!IsHeldBy(mount) || !mount.Enabled || mount.bot?.sight is { CanSeeTarget: false })
            return;
        // Each shot waits for the bot to see its target again.
        mount.bot?.sight?.CanSeeTarget = false;
        shootDelay += step;
        AudioControl(true);
        Fire(mount.joystick, Rng.Range(0, 100));
        time = 0f;
    }

    /// <summary>Seconds between a bot's shots.</summary>
    public float BotInterval()
    {
        float interval = 2f * asset.fireRate;
        if (!handler.Exists() || IsTutorial || upgrades is null)
            return interval;
        if (PlayerGlobalSettings.Instance.playIndex != 0 && upgrades.currentTier >= 1)
            return asset.fireRate - upgrades.rate / upgrades.currentTier;
        return interval + MathF.Max(0f, ArcadeBotDelay - 0.01f * PlayerGlobalSettings.Instance.playArcadeLevel.Key);
    }

    private void SwingBack(GunPosition mount, float step)
    {
        bool idle = mount.joystick == Vector2.Zero && !tapShot && fallbackTime < FallbackSeconds;
        if (!idle || MathF.Abs(Mathf.DeltaAngle(Node.Rotation, 0f)) < 0.01f)
        {
            fallbackTime = 0f;
            return;
        }
        fallbackTime += step;
        Node.Rotation = Mathf.LerpAngle(Node.Rotation, 0f, Mathf.Clamp01(fallbackTime * 0.5f));
    }
}
