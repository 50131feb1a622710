namespace ArtificialIntelligence;

public sealed partial class Bot
{
    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        base.TakeDamage(damageTaken, col, deathForce);
        if (AudioManager.instance is { isThornsPlaying: false } && isInCamera)
            PlayEffect(AudioManager.instance.audioFiles.damageAudio);
        if (health <= 0f)
            Die(col is { } hit ? hit.Point : Vector2.Zero, col is { } touch ? touch.Normal : Vector2.Zero, deathForce);
    }

    /// <summary>Set once the bot has died; glue, which stills a bot, only clears <see cref="Health.alive"/>.</summary>
    public bool isDead;

    /// <summary>Dies once, glued or not: the graph is checked again, every plan stops and the body falls apart.</summary>
    public void Die(Vector2 point, Vector2 normal, float deathForce)
    {
        if (isDead)
            return;
        isDead = true;
        alive = true;
        AINavMeshGenerator.MarkDirty();
        StopSequences();
        jumpCo = fireRoutine = meleeRoutine = FollowPathRoutine = runawayCo = null;
        followingPath = false;
        leftPressed = rightPressed = false;
        DisableShields();
        Death(point, normal, deathForce);
    }

    /// <summary>Seconds that a broken bot's pieces stay: a bot clears the field sooner than the player, and sooner
    /// still in the tutorial, where the next step waits on it.</summary>
    private const float PiecesLingerBot = 1f;
    private const float PiecesLingerTutorial = 0.5f;

    protected override float PiecesLingerTime => isTutorial ? PiecesLingerTutorial : PiecesLingerBot;

    /// <summary>A bot that comes back into play can be taken apart again.</summary>
    protected override void OnActivated()
    {
        base.OnActivated();
        isBreakBody = false;
    }

    public float HealthAmount() => health;

    public bool IsBotJumping() => jumping;

    private void Subscription()
    {
        EventManager.onTargetGetGunEvent += Gun;
        EventManager.onRaisedBoostEvent += Boost;
        EventManager.onRaisedShieldEvent += Shield;
        EventManager.onRaisedFirstAidEvent += FirstAidKit;
    }

    private void Unsubscription()
    {
        EventManager.onTargetGetGunEvent -= Gun;
        EventManager.onRaisedBoostEvent -= Boost;
        EventManager.onRaisedShieldEvent -= Shield;
        EventManager.onRaisedFirstAidEvent -= FirstAidKit;
    }

    private bool TakenByAPlayer(Target target) => target.type == TargetType.Player && target.player.Exists();

    public void Gun(GunController gun, Target target)
    {
        if (!gun.Exists() || !target.Exists() || commander is null)
            return;
        if (target.bot == this)
        {
            if (commander.hashedGun == gun)
                commander.hashedGun = null;
            botGun = gun;
            // A gun fires for a bot only after an aim, so that the aim's delay paces even the first shot.
            gun.shootValid = false;
        }
        else if (
            TakenByAPlayer(target)
            && commander.commandType == Command.WeaponSearch
            && commander.hashedGun == gun
            && MatchCounts
        )
        {
            commander.WeaponGopStop(target);
        }
    }

    public void Boost(Boost boost, Target target)
    {
        if (!boost.Exists() || !target.Exists() || commander is null)
            return;
        if (target.type == TargetType.Bot && target.bot == this && commander.hashedBoost == boost)
            commander.hashedBoost = null;
        else if (
            TakenByAPlayer(target)
            && commander.commandType == Command.BoostSearch
            && commander.hashedBoost == boost
            && MatchCounts
        )
            commander.BoostGopStop();
    }

    public void Shield(Shield shield, Target target)
    {
        if (!shield.Exists() || !target.Exists() || commander is null)
            return;
        if (target.type == TargetType.Bot && target.bot == this && commander.hashedShield == shield)
            commander.hashedShield = null;
        else if (
            TakenByAPlayer(target)
            && commander.commandType == Command.ShieldSearch
            && commander.hashedShield == shield
            && MatchCounts
        )
            commander.ShieldGopStop();
    }

    public void FirstAidKit(FirstAid firstAid, Target target)
    {
        if (!firstAid.Exists() || !target.Exists() || commander is null)
            return;
        if (target.type == TargetType.Bot && target.bot == this && commander.hashedFirstAidKit == firstAid)
            commander.hashedFirstAidKit = null;
        else if (
            TakenByAPlayer(target)
            && commander.commandType == Command.FirstAidKitSearch
            && commander.hashedFirstAidKit == firstAid
            && MatchCounts
        )
            commander.FirstAidKitGopStop();
    }

    public bool IsBotHasGun() => gunPos is { gunRB: not null } || gunPos is { hasGun: true };

    /// <summary>
    /// A portal carries the bot away from whatever it was after, so it forgets it first, and the way it walked: from
    /// the far door that way leads nowhere, and followed on it ran the bot off wherever it came out, across the map,
    /// until it was asked again.
    /// </summary>
    public override IEnumerable<Wait> DoodleJump(
        BoxCollider entrance,
        Node destination,
        float forceAmount,
        Vector2 vectorDirection,
        float suckSteps,
        bool goExactlyPoint
    )
    {
        if (alive)
        {
            commander?.ClearAllTargets(null);
            StopFindPathToPoint();
        }
        foreach (
            Wait wait in base.DoodleJump(entrance, destination, forceAmount, vectorDirection, suckSteps, goExactlyPoint)
        )
            yield return wait;
    }
}
