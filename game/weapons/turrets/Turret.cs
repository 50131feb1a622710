namespace Kettlebrawl.Weapons;

/// <summary>How a turret times its shots.</summary>
public enum TurretType
{
    /// <summary>Every fire rate.</summary>
    freeShot,

    /// <summary>At the keys of its sway curve.</summary>
    atKeys,
}

/// <summary>
/// A gun emplacement of a level: it sways its barrel along a curve and fires, at a steady rate or at the curve's keys,
/// from the start or once a floor switch is pressed; cannons can fire it too. Only the master keeps its clock.
/// </summary>
public sealed class Turret : Component
{
    private static readonly RemoteCall FireCall = new("Fire", SentBy.Master);

    public TurretType type;
    public OnOffButton[] buttons = [];

    /// <summary>Works only while a switch is on; otherwise one press starts it for good.</summary>
    public bool moveWhilePressed;

    public bool rotate = true;
    public required Node shootPoint;
    public Node? shellPosition;
    public Node? gun;

    /// <summary>Seconds after it starts working before it fires.</summary>
    public float curveDelay;

    /// <summary>The sway's keys: seconds, and the fraction of the sway's full angle.</summary>
    public required (float Time, float Value)[] keys;

    /// <summary>Degrees of the sway at the curve's full value, and the curve's speed.</summary>
    public float maxAngle = 30f;

    public float curveSpeed = 1f;

    public required Template bullet;
    public Template? shell;
    public ParticleEmitter? flash;
    public ParticleEmitter? systemToRotate;

    /// <summary>Seconds between shots of a free-shot turret.</summary>
    public float fireRate = 1f;

    /// <summary>Units a second.</summary>
    public float bulletSpeed = 60f;

    public SoundClip? shootAudio;
    public bool startFire;
    public float time;
    public float startRot;
    public float curveTime;
    public NetworkView? view;
    public float startZ;
    public Curve curve = new((0f, 0f));
    public (float Time, float Value)[] keyframes = [];
    public int thisFrame;
    public float completeCurveTime;
    public int completeCurveMod;
    public float mainTime;
    public bool end;
    public bool startMove;
    public bool turretActivation;

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(FireCall, Fire);
    }

    protected override void OnStart()
    {
        gun = Node;
        startZ = Node.Rotation;
        if (bullet.Prototype.Get<CollisionEffectsController>()?.effectsList is { playAudio: true } fx)
            shootAudio = GunSounds.Files?.GetAudioByEnum(fx.type)?.shootAudio;
        startFire = buttons.Length == 0 && rotate;
        keyframes = keys;
        curve = new Curve(keys);
        completeCurveTime = keyframes.Length > 0 ? keyframes[^1].Value : 0f;
        if (systemToRotate is not null)
            startRot = systemToRotate.startRotation;
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.StartSpawn, () => startMove = true);
        Listen(GameEvents.SlideMiddle, () => (startFire, end) = (false, true));
    }

    protected override void OnUpdate()
    {
        if (!startMove || end || !Realtime.HasAuthority)
            return;
        Switches();
        if (startFire)
            mainTime += Time.Delta;
        if (mainTime >= curveDelay && startFire)
        {
            if (type == TurretType.atKeys)
                AtKeys();
            else
            {
                curveTime = mainTime - curveDelay;
                if (mainTime >= time)
                {
                    StartFireTrigger();
                    time = mainTime + fireRate;
                }
            }
        }
        if (rotate)
            Node.LocalRotation = SwayAt(curveTime + completeCurveTime * completeCurveMod);
    }

    private float SwayAt(float t) => startZ + curve.Evaluate(curveSpeed * t) * maxAngle;

    private void Switches()
    {
        bool on = buttons.Any(button => button.Exists() && button.isOn);
        if (moveWhilePressed)
        {
            startFire = on;
            if (on != turretActivation)
            {
                if (on)
                    GunSounds.Effect(GunSounds.Files?.activateTurret);
                turretActivation = on;
            }
        }
        else if (on && !startFire)
        {
            GunSounds.Effect(GunSounds.Files?.activateTurret);
            startFire = true;
        }
    }

    private void AtKeys()
    {
        if (thisFrame < keyframes.Length && curveTime >= keyframes[thisFrame].Time)
        {
            curveTime = keyframes[thisFrame].Time;
            thisFrame++;
            if (thisFrame >= keyframes.Length)
            {
                thisFrame = 0;
                completeCurveMod++;
                curveTime = 0f;
                return;
            }
            if (rotate)
                Node.LocalRotation = SwayAt(curveTime + completeCurveTime * completeCurveMod);
            StartFireTrigger();
        }
        curveTime += Time.Delta;
    }

    /// <summary>Fires now, from whichever peer keeps the clock; the cannons use it.</summary>
    public void StartFireTrigger()
    {
        if (!Realtime.InRoom)
            Fire();
        else if (Realtime.IsMaster && view is not null)
            view.Send(FireCall);
    }

    /// <summary>A shell, the flash and one bullet along the shoot point's up axis, on every peer.</summary>
    public void Fire()
    {
        if (end || ObjectPooler.instance.IfExists() is not { } pool)
            return;
        if (
            shell is not null
            && shellPosition is not null
            && pool.GetPooledObject(shell, shellPosition.Position) is { } casing
        )
            casing.Active = true;
        if (flash is not null)
        {
            if (flash.IsPlaying)
            {
                flash.Stop();
                flash.Clear();
            }
            if (systemToRotate is not null)
                systemToRotate.startRotation = startRot - Mathf.Repeat(Node.Rotation, 360f);
            flash.Play();
        }
        GunSounds.Shoot(shootAudio);
        Vector2 up = shootPoint.Up;
        if (pool.GetPooledBullet(bullet, shootPoint.Position, up.Angle()).bullet is not { } shot)
            return;
        shot.Node.Active = true;
        shot.noTarget = true;
        shot.Node.SetLayerOfTree(Layers.TurretBullet);
        if (shot.Node.Get<Body>() is { } body)
            body.Velocity = up * bulletSpeed;
    }
}
