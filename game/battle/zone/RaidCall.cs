namespace Kettlebrawl.Battle;

/// <summary>
/// The danger zone: a circle that shrinks over the battle. Fighters beyond its outer radius take a heavy tick of
/// damage; those beyond its inner, safe radius are marked as standing in the dead zone, which bots run from. Its
/// questions tell bots, spawn points, pickups and paths whether a place is safe.
/// </summary>
public sealed partial class RaidCall : Component, IOneOfAKind<RaidCall>
{
    public const string SceneName = "RaidCall";

    /// <summary>The shortest shrink, in seconds.</summary>
    public const float ShortestShrink = 60f;

    /// <summary>Damage of one tick outside the outer radius.</summary>
    public const float TickDamage = 300f;

    public static RaidCall? instance => OneOfAKind<RaidCall>.Current;

    /// <summary>The zone's circle; its node is what the shrink scales.</summary>
    public CircleCollider raidCallZone = null!;

    public readonly List<Target> targets = [];
    public RaidCallTrigger? raidTrigger;

    /// <summary>Seconds over which the circle shrinks to nothing.</summary>
    public float time = 90f;

    public float originScale;
    public bool isUseTimer;
    public Node? outerPoint;
    public Node? innerPoint;
    public EventModeData? eventData;
    public bool started;
    public Vector2 centerPoint;

    private Node Circle => raidCallZone.Node;

    public static bool InSafeZone(Vector2 position) => instance.IfExists()?._InSafeZone(position) ?? false;

    public static bool InDeadZone(Vector2 position) => instance.IfExists()?._InDeadZone(position) ?? false;

    public static (float radius, Vector2 center)? GetSafeZoneAssets() => instance.IfExists()?._GetSafeZoneAssets();

    /// <summary>
    /// The closing circle lies between the two places: the first inside the safe circle, the second beyond it. No way
    /// leads one who stands in the safe circle into the dead zone, so from the first the second is out of reach.
    /// </summary>
    public static bool Divides(Vector2 inside, Vector2 beyond) =>
        instance.IfExists() is { Closing: true } zone && zone._InSafeZone(inside) && !zone._InSafeZone(beyond);

    /// <summary>The circle is shrinking or has shrunk: the round has started and the mode is not timed.</summary>
    public bool Closing => innerPoint is not null && !isUseTimer && Circle.ActiveInScene;

    public bool _InSafeZone(Vector2 position) =>
        innerPoint is null || Vector2.Distance(centerPoint, position) <= InnerRadius;

    public bool _InDeadZone(Vector2 position) =>
        outerPoint is not null && Vector2.Distance(centerPoint, position) > OuterRadius;

    public (float radius, Vector2 center)? _GetSafeZoneAssets() => isUseTimer ? null : (InnerRadius, centerPoint);

    /// <summary>Starts the shrink; a timed mode has no zone and switches it off.</summary>
    public void StartRaidCall(float _time)
    {
        Circle.Active = true;
        originScale = Circle.LocalScale.X;
        if (eventData?.playEventData is { } mode)
            (time, isUseTimer) = (mode.raidCallTime, mode.isUseTimer);
        else
            time = _time;
        time = MathF.Max(time, ShortestShrink);
        if (isUseTimer)
        {
            Circle.Active = false;
            return;
        }
        Circle.LocalScale = new Vector2(originScale);
        Circle.TweenScale(0f, time).OnGameTime().Then(() => Circle.LocalScale = Vector2.Zero);
        if (Circle.ActiveInScene)
            Run(DamageTarget());
    }

    public float OuterRadius => outerPoint is null ? 0f : Vector2.Distance(centerPoint, outerPoint.Position);

    public float InnerRadius => innerPoint is null ? 0f : Vector2.Distance(centerPoint, innerPoint.Position);

    protected override void OnCreated()
    {
        raidCallZone.Enabled = false;
        if (raidTrigger?.Node.Get<CircleCollider>() is { } trigger)
            trigger.Enabled = false;
        eventData = ScoreData.eventData;
        centerPoint = Node.Position;
    }

    protected override void OnStart() => started = true;
}
