namespace Corvanth.HealthSystem;

public partial class Health
{
    /// <summary>Damage at or below this becomes a random hit from <see cref="FloorLow"/> to <see cref="FloorHigh"/>.</summary>
    private const float Floor = 5f;
    public const int FloorLow = 10;
    public const int FloorHigh = 39;

    /// <summary>In the tutorial scene hits are this much harder.</summary>
    private const float TutorialFactor = 10f;

    /// <summary>A player who has not finished the tutorial takes this much from any hit elsewhere.</summary>
    private const int NewcomerLow = 5;
    private const int NewcomerHigh = 9;

    /// <summary>Seconds that the pieces of a hit effect and a boss's death stay.</summary>
    private const float HitEffectLife = 1f;
    private const float BossDeathLife = 3f;
    private const float HealEffectLife = 1.5f;

    /// <summary>How far from the centre a damage number may appear, in units.</summary>
    private const float NumberScatter = 1.5f;

    /// <summary>
    /// World units by which a number stands over the last one still up, so that hits that come together never print
    /// one on the other: a popped digit's height. Past the top of the stack a number starts low again, where the older
    /// ones have risen from.
    /// </summary>
    private const float NumberStep = 4f,
        NumberStackTop = 9f;

    /// <summary>A number nearer than this across to this fighter's last is stacked over it.</summary>
    private const float NumberStackWidth = 6f;

    /// <summary>The latest number shown for this fighter; the pool may since have lent it elsewhere.</summary>
    private Node? lastNumber;

    /// <summary>The damage rules, for a hit decided on this peer.</summary>
    public void TakeDamageBase(float damageTaken, bool fromRaidCall) =>
        ApplyDamage(ResolveDamage(damageTaken, fromRaidCall));

    /// <summary>
    /// What a hit of this size takes after shield, tutorial, power and the floor. Online the master client resolves a
    /// hit once and sends the result, so that both peers lose the same amount.
    /// </summary>
    public float ResolveDamage(float d, bool fromRaidCall)
    {
        if (shieldHealth > 0f)
        {
            PlayShieldHit();
            d = 0f;
        }
        Target? attacker = DamageFrom;
        if (isTutorial)
        {
            d *= TutorialFactor;
        }
        else
        {
            if (current is not null)
                d -= PowerReduction(d, fromRaidCall, attacker);
            if (d <= Floor)
                d = Rng.Range(FloorLow, FloorHigh + 1);
        }
        if (!PlayerGlobalSettings.Instance.isFinishedTut && !isTutorial && pl is not null)
            d = Rng.Range(NewcomerLow, NewcomerHigh + 1);
        return d;
    }

    private float PowerReduction(float d, bool fromRaidCall, Target? attacker)
    {
        float r = current!.GetPower() * 0.5f;
        bool autoBots = TargetingSystem.AutoBots();
        if (fromRaidCall)
        {
            r = MathF.Min(r, d * 0.5f);
            if (autoBots && current.bot is { isInCamera: false } && Rng.Value <= 0.9f)
                r = MathF.Max(r, d);
        }
        else if (
            autoBots
            && attacker?.bot is { isInCamera: false }
            && current.bot is { isInCamera: false }
            && Rng.Value <= 0.7f
        )
        {
            r *= 10f;
        }
        lastDamageTime = Clock.Now;
        return r;
    }

    /// <summary>Takes a resolved hit off the hit points, with its number, voices, events and drop.</summary>
    public void ApplyDamage(float d)
    {
        Target? attacker = DamageFrom;
        lastDamage = d;
        health -= d;
        ShowDamageEffect(d);
        OnHurt();
        if (current is not null)
            GameEvents.UpdateHealthManager.Broadcast(current);
        if (isShakeCamHit)
            GameEvents.DamageShakeCam.Broadcast();
        if (hitEffect is not null)
        {
            hitEffect.Instantiate(Node.Position).Destroy(HitEffectLife);
            if (isInCamera)
                PlayShoot(audio => audio.GetHitEffect());
        }
        if (bossDeathEffect is not null && health <= 0f)
            bossDeathEffect.Instantiate(Node.Position).Destroy(BossDeathLife);
        if (pl is not null && pl.Node == Player.LocalPlayerInstance)
        {
            if (health > 0f)
            {
                PlayHeroVoice(AudioFiles.VoiceType.Hurt);
            }
            else if (isDeadVoice)
            {
                return;
            }
            else
            {
                isDeadVoice = true;
                PlayHeroVoice(AudioFiles.VoiceType.Death);
            }
        }
        if (current is not null)
            AnnounceToIdentity(attacker);
        if (health <= 0f)
            GameEvents.DeathTarget.Broadcast(Node);
        if (!isMenu)
            Drop(attacker);
        if ((pl is not null || bot is not null) && isHealthUI)
            TakeDamageHealth?.Invoke();
        if (health > 0f)
            StartWatchers();
        else
            health = 0f;
    }

    private void AnnounceToIdentity(Target? attacker)
    {
        if (health <= 0f)
        {
            if (isTutorial)
                GameEvents.KillTarget.Broadcast(Node);
            if (attacker?.player is { } killer && killer.Node == Player.LocalPlayerInstance && !isDeadVoice)
                killer.PlayHeroVoice(AudioFiles.VoiceType.Kill);
        }
        else
        {
            if (attacker?.bot is { } shooter)
                shooter.gunPos?.SetSkillEnergy();
            if (isTutorial)
                GameEvents.OnTargetGetShoot.Broadcast(current!);
        }
    }

    /// <summary>A dying fighter leaves its gems and energy; a dying arcade enemy leaves a coin.</summary>
    private void Drop(Target? attacker)
    {
        int energy = current?.energy ?? 1;
        int gems = current?.gem ?? 1;
        if (isTarget)
        {
            if (health <= 0f && !isDropObj && current is not { isTutorial: true })
            {
                var dropper = new Node("Drop") { Position = Node.Position };
                Scenes.Active.Add(dropper);
                dropper.Add(new HeroDropItemSC()).DropItems(this, attacker?.bot, gems, energy);
                isDropObj = true;
            }
            return;
        }
        if (health <= 0f && arcadeBotType is not null && coin is null)
        {
            coin = UtilitySC.LoadResource<Template>("coinCollect")?.Instantiate(Node.Position);
            if (coin is not null && isInCamera)
                PlayShoot(audio => audio.shieldPickUp);
        }
    }

    private static void PlayShoot(Func<AudioFiles, SoundClip?> clip)
    {
        if (AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotShootMixer(clip(audio.audioFiles));
    }

    /// <summary>The number that pops from a hit: the damage dealt.</summary>
    public void ShowDamageEffect(float d)
    {
        if (DamageShown(d, health) is not { } shown)
            return;
        Vector2 at = Node.Position + Rng.Cosmetic.InsideUnitCircle * NumberScatter;
        if (
            lastNumber is { Active: true } last
            && MathF.Abs(last.Position.X - Node.Position.X) < NumberStackWidth
            && last.Position.Y + NumberStep - Node.Position.Y <= NumberStackTop
        )
            at.Y = MathF.Max(at.Y, last.Position.Y + NumberStep);
        lastNumber = ShowNumber(GlobalController.instance.gameSettings.damageEffect ?? HitNumbers.Damage, at, shown);
    }

    /// <summary>The number for a hit of d: the damage itself, or nothing for a hit of 0 or a lethal one.</summary>
    public static int? DamageShown(float d, float healthLeft) =>
        d == 0f || healthLeft <= 0f ? null : (int)MathF.Round(d, MidpointRounding.ToEven);

    private static Node? ShowNumber(Template template, Vector2 at, int number, Node? parent = null)
    {
        Node? shown = ObjectPooler.instance.IfExists() is { } pool
            ? pool.GetPooledObject(template, at)
            : template.Instantiate(at);
        if (shown is null)
            return null;
        if (parent is not null)
            shown.SetParent(parent, keepWorldPlace: true);
        shown.Get<HealingNumbers>()?.SetNumbers(number);
        shown.Active = true;
        return shown;
    }

    /// <summary>How the hurt thing shows a hit of its own, beside the number and the effect.</summary>
    protected virtual void OnHurt() { }

    /// <summary>A heal, capped at full health, with its number.</summary>
    public void AddHealth(float amount)
    {
        health += amount;
        if (amount > 0f && bot is not { current.isHide: true })
        {
            Vector2 at = Node.Position + new Vector2(0f, 0.1f);
            ShowNumber(
                GlobalController.instance.gameSettings.healEffect ?? HitNumbers.Heal,
                at,
                (int)MathF.Round(amount, MidpointRounding.ToEven),
                Node
            );
        }
        if (amount > 0f && (pl is not null || bot is { current.isHide: false }))
            FighterEffects.Heal.Instantiate(Node.Position).Destroy(HealEffectLife);
        if (health >= startHealth)
            health = startHealth;
        if (bot is not null && health >= startHealth * 0.8f && current is not null)
        {
            current.ReleaseBushLock();
            current.ReleaseHiddenBushLock();
        }
        if ((pl is not null || bot is not null) && isHealthUI)
            TakeDamageHealth?.Invoke();
        StartWatchers();
    }
}
