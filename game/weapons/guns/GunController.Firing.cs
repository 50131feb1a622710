namespace Kettlebrawl.Weapons;

// From a trigger pull to the bullets in flight.
public sealed partial class GunController
{
    /// <summary>The shot's replay on every peer: the holder's view id, the aim and the seed.</summary>
    public static readonly RemoteCall<int, Vector2, int> FireNetworkCall = new("FireNetwork", SentBy.Owner);

    /// <summary>The fixed seed of a skill shot, the same on every peer.</summary>
    public const int SkillSeed = 100;

    /// <summary>Seconds for which a player's empty click may repeat the reload sound.</summary>
    private const float ReloadSoundWindow = 0.3f;

    /// <summary>Set while this peer's own shot goes out, so that its copy of the call is not charged again.</summary>
    private bool paidRound;

    /// <summary>The aimed shot, when the gun stick is let go.</summary>
    public void OnFire()
    {
        if (!gp.Exists())
            return;
        AudioControl(true);
        pointBlank = AimsAtPointBlank(gp, gp.joystick);
        FireNetwork(gp.joystick, Rng.Range(0, 100));
    }

    private static readonly List<RayHit> PointBlankHits = [];

    /// <summary>
    /// Whether the aim meets something that a shot can hurt, a rival a step away or a box at the feet, nearer to the
    /// chest than the muzzle is: bullets that started at the muzzle would begin past it. The shot then starts at the
    /// chest, as a bot's and a quick shot's do at a target within the gun's length. A wall met first keeps the muzzle.
    /// </summary>
    private bool AimsAtPointBlank(GunPosition mount, Vector2 aim)
    {
        if (aim.LengthSquared() < ZeroAim * ZeroAim)
            return false;
        Vector2 chest = mount.Node.Position;
        float reach = Vector2.Distance(shootPoint.Position, chest);
        Health? own = mount.gpHealth.IfExists();
        bool near = false;
        foreach (RayHit hit in Physics.RayAll(chest, Vector2.Normalize(aim), reach, bulletMask, PointBlankHits, false))
        {
            Health? struck = GunPosition.GetHealth(hit.Node);
            if (struck is not null && struck == own)
                continue;
            near = struck is not null;
            break;
        }
        PointBlankHits.Clear();
        return near;
    }

    /// <summary>The quick shot, which picks its own target when the stick was not aimed.</summary>
    public void OnTapFire()
    {
        if (!gp.Exists())
            return;
        AudioControl(true);
        pointBlank = false;
        if (gp.joystick.LengthSquared() < 1e-10f && gp.targeting.Exists() && !AimAtTapTarget())
            return;
        FireNetwork(gp.joystick, Rng.Range(0, 100));
    }

    /// <summary>
    /// The shooter's side of a shot: it tests the magazine and the cooldown itself, then has every peer replay the
    /// same shot. Offline that is one call.
    /// </summary>
    public void FireNetwork(Vector2 joystick, int seed)
    {
        if (!gp.Exists())
            return;
        if (!Realtime.InRoom || gp.view is not { } view)
        {
            Fire(joystick, seed);
            return;
        }
        if (!TakeRound())
            return;
        paidRound = true;
        view.Send(FireNetworkCall, view.Id, joystick, seed);
        paidRound = false;
    }

    /// <summary>
    /// One trigger pull on this peer: magazine, cooldown, flash and bullets. In a room a shot that came over the
    /// network was paid for by its shooter, so every peer only replays it.
    /// </summary>
    public void Fire(Vector2 joystick, int seed)
    {
        bool replay = Realtime.InRoom && gp.IfExists()?.view is { } view && (!view.IsMine || paidRound);
        paidRound = false;
        if (replay || TakeRound())
            Replay(joystick, seed);
    }

    /// <summary>A shot that its shooter has already paid for, as every peer plays it.</summary>
    public void Replay(Vector2 joystick, int seed)
    {
        Flash();
        Bullet(joystick, seed);
    }

    /// <summary>Tests and spends one round; false when the magazine or the cooldown says no.</summary>
    private bool TakeRound()
    {
        if (MagazineBlocks())
            return false;
        if (!canShoot && !isUseSkill)
            return false;
        canShoot = false;
        if (gp.Exists() && gp.bulletLoad > 0 && !isUseSkill)
            gp.bulletLoad--;
        return true;
    }

    private bool MagazineBlocks()
    {
        if (!gp.Exists() || gp.bulletLoad > 0 || isUseSkill || !handler.Exists() || IsTutorial || UtilitySC.isMenu)
            return false;
        if (gp.type == CharacterType.Player && gp.reloadTime < ReloadSoundWindow)
        {
            gp.reloadTime = 0f;
            GunSounds.Manager?.PlayGunReloaded();
        }
        return true;
    }

    /// <summary>The seeded part of a shot.</summary>
    public void Bullet(Vector2 joystick, int seed)
    {
        if (gp.Exists() && gp.gpHealth.Exists() && gp.gpHealth.isInCamera)
            GunSounds.Shoot(shootAudio);
        if (impulse.Exists() && gp.Exists() && gp.type == CharacterType.Player)
            impulse.Generate();
        Rng.Seed(seed);
        if (gp.Exists() && gp.type == CharacterType.Bot)
            RollBotSkill();
        Run(ShootBullet(joystick));
    }

    private void RollBotSkill()
    {
        if (Rng.Value >= 0.4f || bulletOriginScale.X == 0f || !gp!.isCanUseSkill)
            return;
        if (botSkillTime < 0.5f)
            isUseSkill = true;
        if (gp.gpHealth.Exists() && gp.gpHealth.isInCamera)
            GunSounds.Ui(GunSounds.Files?.transformAudio);
    }

    /// <summary>Emits the shot's bullets a few hundredths of a second apart; a skill shot emits each one twice.</summary>
    public IEnumerable<Wait> ShootBullet(Vector2 joystick)
    {
        BusyOnShoot = true;
        bool skill = isUseSkill;
        int n = GetBulletNumbers();
        if (skill && gp.Exists() && gp.type == CharacterType.Player && gp.gpHealth.Exists() && gp.gpHealth.isTutorial)
            n *= 2;
        if (gp.Exists() && gp.gpHealth.Exists())
            gp.gpHealth.lastShootingTime = Clock.Now;
        float rotation = Aim(joystick) is { } dir ? dir.Angle() : 0f;
        Vector2[] starts = StartsAtPull(n);
        for (int i = 0; i < n; i++)
        {
            if (!EmitOne(joystick, rotation, starts, i, skill))
                yield break;
            yield return Wait.Seconds(Rng.Range(0.01f, 0.03f));
            if (!skill)
                continue;
            yield return Wait.Seconds(Rng.Range(0.01f, 0.05f));
            if (!EmitOne(joystick, rotation, starts, i, skill))
                yield break;
        }
        if (skill)
        {
            isUseSkill = false;
            gp.IfExists()?.CanUseSkill(false);
            energy = 0;
        }
        yield return Wait.Seconds(0.05f);
        tapShot = false;
        pointBlank = false;
        BusyOnShoot = false;
    }

    /// <summary>
    /// Where each bullet of the shot starts, as seen from the holder at the trigger pull: the first entry is the
    /// muzzle, the rest the bullets' own points. A bullet emitted a few hundredths of a second later starts there,
    /// carried along with the holder, even when the gun has meanwhile swung level or the hands have turned round
    /// (a target gone through a portal lets go of the aim), so that no bullet of the shot leaves from behind.
    /// </summary>
    private Vector2[] StartsAtPull(int n)
    {
        Vector2 holder = HolderPosition;
        Vector2 shift = PointBlankShift;
        var starts = new Vector2[n + 1];
        starts[0] = shootPoint.Position + shift - holder;
        for (int i = 0; i < n; i++)
            starts[i + 1] = StartPoint(PatternIndex(i)) + shift - holder;
        return starts;
    }

    private Vector2 HolderPosition => gp.Exists() ? gp.Node.Position : Vector2.Zero;

    private int PatternIndex(int i) => bulletCtrl == bulletControl.TwoLines ? i + 1 : i;

    /// <summary>Takes one bullet from the pool and sets it up; without one the shot ends and the gun cools down.</summary>
    private bool EmitOne(Vector2 joystick, float rotation, Vector2[] starts, int i, bool skill)
    {
        if (asset.bullet is not { } template || ObjectPooler.instance.IfExists() is not { } pool)
            return NoBullet();
        Vector2 holder = HolderPosition;
        if (pool.GetPooledBullet(template, holder + starts[0], rotation).bullet is not { } bullet)
            return NoBullet();
        int index = PatternIndex(i);
        SetBulletProps(bullet, joystick, holder + starts[i + 1], listAngle[index % listAngle.Length], skill);
        return true;
    }

    private bool NoBullet()
    {
        BusyOnShoot = false;
        CoolDown();
        return false;
    }

    /// <summary>A pattern that asks for more points than the gun has goes round them again.</summary>
    private Vector2 StartPoint(int index) =>
        startPoints.Count == 0 ? shootPoint.Position : startPoints[index % startPoints.Count].Position;
}
