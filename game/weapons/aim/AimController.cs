namespace Kettlebrawl.Weapons;

/// <summary>
/// The aim guide under every gun. While the local player aims, it shows where the shot goes: a line as long as the
/// gun's reach, a fan for a spread gun, or an arc for a gravity gun, 1.4 times larger while the skill shot is
/// ready; and a fighter that the line crosses becomes the holder's main target.
/// </summary>
public sealed partial class AimController : Component
{
    public const string ResourceName = "AimGun";

    /// <summary>Growth of the guide while the skill shot is ready.</summary>
    private const float SkillGrowth = 1.4f;

    /// <summary>Units of a dot's width per guide unit: a straight guide is 1.4 units wide a bullet, a wide one 3.</summary>
    private const float GuideUnit = 0.3f;

    private const float WidthPerBullet = 1.4f;

    private const float WideWidth = 3f;

    /// <summary>Reach, in units, that the fan sprite is drawn for.</summary>
    private const float FanLength = 18f;

    /// <summary>Seconds between rebuilds of an arc.</summary>
    private const float ArcRefresh = 0.1f;

    public GunController? gun;
    public required Node line;
    public Color nocolor = new(1f, 1f, 1f, 0f);
    public LayerMask bodyMask;
    public LayerMask playerBodyMask = LayerMask.Of(Layers.Body, Layers.SecondBody);
    public LayerMask enemyBodyMask = LayerMask.Of(Layers.EnemyBody, Layers.SecondEnemyBody);
    public LayerMask currentMask;
    public required Node startPoint;
    public required Node endPoint;
    public bool isSetAim;
    public bool isPlayer;
    public required LineRenderer lineRender;
    public required SpriteRenderer spreadRender;
    public required Node[] bomPoints;
    public required Node[] spreadPoints;
    public required LineRenderer bombRenderer;
    public required LineRenderer spreadGravityRenderer;
    public float vertexCount = 12f;
    public float currentSize;
    public bool isGravityLine;
    public bool isSpreadLine;
    public float delayTime = ArcRefresh;

    /// <summary>The line's own picture, if it has one, which takes <see cref="nocolor"/>.</summary>
    public SpriteRenderer? lineSpriteRenderer;

    public InputManager? inputManager;

    protected override void OnCreated()
    {
        bodyMask = GlobalController.instance.gameSettings.layerMask.bodyLayerMask;
        currentSize = lineRender.StartWidth;
        lineSpriteRenderer = line.Get<SpriteRenderer>();
        currentMask = bodyMask;
    }

    protected override void OnStart() => Run(SetBodyMaskLater());

    private IEnumerable<Wait> SetBodyMaskLater()
    {
        yield return Wait.Seconds(1f);
        SetBodyMask();
    }

    protected override void OnDeactivated()
    {
        SetAim(false, isPlayer);
        StopSequences();
    }

    public void SetBodyMask()
    {
        if (gun is null || !gun.gp.Exists())
        {
            line.Active = false;
            return;
        }
        int mode = PlayerGlobalSettings.Instance.playIndex;
        bool teams = mode == 3 || mode == 6;
        currentMask =
            !teams ? bodyMask
            : gun.gp.user is { teamID: > 0 } ? enemyBodyMask
            : playerBodyMask;
    }

    /// <summary>Shows the guide for the local player's gun, shaped by its pattern; hides it otherwise.</summary>
    public void SetAim(bool b, bool player)
    {
        if (!b)
        {
            line.Active = false;
            return;
        }
        isSetAim = true;
        if (gun is null || !gun.gp.Exists() || gun.gp.type == CharacterType.Bot)
        {
            line.Active = false;
            return;
        }
        isPlayer = player;
        SetLine(nocolor);
        if (!player)
        {
            line.Active = false;
            return;
        }
        Shape(gun);
        if (!line.Active)
            line.Active = true;
    }

    public void SetLine(Color color)
    {
        if (lineSpriteRenderer is not null)
            lineSpriteRenderer.Color = color;
    }

    public void EnableLine(bool b)
    {
        if (b)
            SetAim(true, true);
        else if (line.Active)
            line.Active = false;
    }

    private void Shape(GunController shown)
    {
        float k = shown.isCanUseSkill ? SkillGrowth : 1f;
        float reach = shown.asset.bulletDistance;
        Vector2 muzzle = shown.shootPoint.LocalPosition;
        startPoint.LocalPosition = muzzle;
        PlaceArc(bomPoints, muzzle, reach * k, BombDrop);
        PlaceArc(spreadPoints, muzzle, reach * k * 0.8f, SpreadDrop);
        bool straight = false;
        bool fan = false;
        if (reach > 0f)
        {
            switch (shown.bulletCtrl)
            {
                case GunController.bulletControl.Line:
                case GunController.bulletControl.TwoLines:
                case GunController.bulletControl.ThreeLines:
                    SetStraight(k * reach, k * shown.bulletCount * WidthPerBullet * GuideUnit);
                    straight = true;
                    break;
                case GunController.bulletControl.BigLine:
                    SetStraight(k * reach, k * WideWidth * GuideUnit);
                    straight = true;
                    break;
                case GunController.bulletControl.Spread:
                    spreadRender.Node.LocalScale = new Vector2(reach / FanLength * k, k);
                    fan = true;
                    break;
            }
            endPoint.LocalPosition = startPoint.LocalPosition + new Vector2(reach * k, 0f);
        }
        bool arc =
            shown.bulletCtrl is GunController.bulletControl.GravityBomb or GunController.bulletControl.GravitySpread;
        if (arc)
        {
            isGravityLine = shown.bulletCtrl == GunController.bulletControl.GravityBomb;
            isSpreadLine = !isGravityLine;
        }
        else if (straight || fan)
            isGravityLine = isSpreadLine = false;
        // A bundle, or a gun with no reach, keeps the guide as it was.
        else
            return;
        lineRender.Enabled = straight;
        spreadRender.Enabled = fan;
        bombRenderer.Enabled = isGravityLine;
        spreadGravityRenderer.Enabled = isSpreadLine;
    }

    private void SetStraight(float length, float width)
    {
        lineRender.Points.Clear();
        lineRender.Points.Add(Vector2.Zero);
        lineRender.Points.Add(new Vector2(length, 0f));
        lineRender.StartWidth = width;
    }

    protected override void OnUpdate() => RefreshArcs();

    protected override void OnLateUpdate()
    {
        if (gun is null || !gun.gp.Exists() || !isSetAim || gun.gp.gunRB != gun.rb)
        {
            EnableLine(false);
            return;
        }
        GunPosition mount = gun.gp;
        if (mount.joystick == Vector2.Zero || !CheckJoyticks())
        {
            EnableLine(false);
            return;
        }
        SetAim(true, true);
        if (
            Physics.Line(startPoint.Position, endPoint.Position, currentMask) is { } hit
            && hit.Node.Owner.Get<Health>() is { } health
            && health != mount.gpHealth
            && mount.targeting is { } targeting
        )
            targeting.mainTarget = health;
    }

    /// <summary>Whether the holder's sticks allow aiming now: with the skill shot ready, either stick aims it.</summary>
    public bool CheckJoyticks()
    {
        if (gun?.gp is not { } mount)
            return false;
        inputManager ??= mount.Node.Get<InputManager>();
        if (inputManager is null)
            return false;
        return gun.isCanUseSkill ? inputManager.CanSkillAim() : inputManager.CanAim();
    }

    /// <summary>True for one of the holder player's own body parts.</summary>
    public bool CheckBody(Node part) =>
        gun?.gp?.gpHealth is { } health && part.Get<Body>() is { } body && health.bodyRB.Contains(body);

    private void RefreshArcs()
    {
        delayTime -= Time.Delta;
        if (delayTime >= 0f)
            return;
        delayTime = ArcRefresh;
        if (gun is null || !gun.gp.Exists() || !isSetAim || !line.Active)
            return;
        if (isGravityLine)
            BuildArc(bomPoints, bombRenderer);
        if (isSpreadLine)
            BuildArc(spreadPoints, spreadGravityRenderer);
    }

    public void GravityLineInit() => BuildArc(bomPoints, bombRenderer);

    public void SpreadLineInit() => BuildArc(spreadPoints, spreadGravityRenderer);

    /// <summary>The quadratic curve through three control points, in steps of one over the vertex count.</summary>
    private void BuildArc(Node[] control, LineRenderer arc)
    {
        arc.Points.Clear();
        Vector2 p0 = control[0].Position;
        Vector2 p1 = control[1].Position;
        Vector2 p2 = control[2].Position;
        for (float t = 0f; t <= 1f; t += 1f / vertexCount)
            arc.Points.Add(Bezier(p0, p1, p2, Mathf.Clamp01(t)));
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);
}
