namespace Kettlebrawl.Battle;

/// <summary>
/// What gems and energy share: they burst out when they appear, settle on the ground, ride jump pads, call the
/// nearby bots while they lie in the safe part of the zone, and go to the first living fighter that touches them.
/// </summary>
public abstract partial class PickupItem : Component
{
    /// <summary>Bots nearer than this, in units, are told of the pickup; the nearest one always is.</summary>
    public const float CallRadius = 30f;

    /// <summary>Units within which another peer's copy of a pickup counts as the same one.</summary>
    private const float CopyReach = 12f;

    /// <summary>Who took a pickup, on the word of the master, through the fighter's view.</summary>
    public static readonly RemoteCall<bool, Vector2> TakenCall = new("TakePickup", SentBy.Master);

    /// <summary>Seconds between call-outs to the bots.</summary>
    private const float CallInterval = 1f;

    /// <summary>Units below its middle at which a pickup counts as lying on the ground.</summary>
    public float groundProbe = 1.4f;

    /// <summary>The effect that shows where it was taken.</summary>
    public Template? effect;

    public Body? body;
    public bool isCheck;
    public bool isCollected;
    public bool isTeleporting;
    public Sequence? broadcastRoutine;

    protected static bool InTutorial => UtilitySC.isTutorial;

    /// <summary>Strictly inside the main camera's view.</summary>
    public bool isInCamera() => Camera.Sees(Node.Position);

    /// <summary>Gives the fighter what this pickup is worth.</summary>
    protected abstract void Reward(Target fighter);

    protected override void OnCreated()
    {
        body = Node.Get<Body>();
        broadcastRoutine = Run(BroadcastToBots());
    }

    protected override void OnActivated()
    {
        isCollected = false;
        // A pickup from the pool still has the frozen axes of its last life.
        body?.Unfreeze();
    }

    protected override void OnUpdate()
    {
        if (body is null || !isCheck || !TouchesGround())
            return;
        body.FreezeX = true;
        body.FreezeRotation = true;
    }

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Other.Node.Owner.Get<Target>() is not { } fighter || fighter.TargetHealth() <= 0f || isCollected)
            return;
        if (!Realtime.InRoom || fighter.health?.photonView is not { Id: > 0 } view)
        {
            Collect(fighter);
            return;
        }
        // Online the master's physics decides who took what, and tells every peer; the other peer's copy only shows.
        if (!Realtime.IsMaster)
            return;
        isCollected = true;
        Node.Active = false;
        view.Send(TakenCall, this is GemItemSC, Node.Position);
    }

    private void Collect(Target fighter)
    {
        Celebrate(fighter);
        isCollected = true;
        Reward(fighter);
        Node.Active = false;
    }

    private void Celebrate(Target fighter)
    {
        if (isInCamera())
            AudioManager.instance.IfExists()?.PlayCollectGem();
        effect?.Instantiate(fighter.Node.Position);
    }

    /// <summary>
    /// The master's word that a fighter took a pickup that lay at a place. The copy here that lies nearest goes with
    /// it: both peers drop their own, so that theirs lie a little apart.
    /// </summary>
    public static void TakenBy(Target fighter, bool gem, Vector2 where)
    {
        if (!fighter.Exists() || fighter.TargetHealth() <= 0f)
            return;
        PickupItem? taken = Scenes
            .FindAll<PickupItem>()
            .Where(item => item is GemItemSC == gem && !item.isCollected)
            .Where(item => Vector2.Distance(item.Node.Position, where) <= CopyReach)
            .MinBy(item => Vector2.Distance(item.Node.Position, where));
        if (taken is not null)
        {
            taken.isCollected = true;
            taken.Node.Active = false;
            taken.Celebrate(fighter);
        }
        if (gem)
            fighter.UpdateDiamond(true);
        else
            fighter.UpdateEnergy(true);
    }

    /// <summary>A burst in a random direction, mostly upwards.</summary>
    protected IEnumerable<Wait> Burst(float rate, Vector2 spreadX, Vector2 spreadY, float strength)
    {
        yield return Wait.Seconds(0.1f);
        body?.AddForce(
            new Vector2(
                Rng.Range(spreadX.X, spreadX.Y) * strength * rate,
                Rng.Range(spreadY.X, spreadY.Y) * strength * rate
            )
        );
        yield return Wait.Seconds(1f);
        isCheck = true;
    }

    private bool TouchesGround() =>
        Physics.Ray(Node.Position, -Vector2.UnitY, groundProbe, Layers.Walkable, triggers: false) is not null;

    /// <summary>Tells the bots within reach where the pickup lies, once a second, while it is worth going for.</summary>
    private IEnumerable<Wait> BroadcastToBots()
    {
        List<Bot> bots =
        [
            .. Scenes
                .FindAll<Health>()
                .Where(health => health.isTarget && health.IsRunning && health.bot?.commander is not null)
                .Select(health => health.bot!),
        ];
        while (true)
        {
            if (isCollected || !Node.ActiveInScene || isTeleporting || !RaidCall.InSafeZone(Node.Position))
                yield break;
            List<Bot> callable = [.. bots.Where(bot => bot.Exists() && bot.IsRunning && !bot.isInDeadZone)];
            if (callable.Count == 0)
                yield break;
            float nearest = callable.Min(DistanceTo);
            foreach (Bot bot in callable)
            {
                float d = DistanceTo(bot);
                if (d <= CallRadius || d == nearest)
                    bot.commander?.ForceNewGem(Node, true);
            }
            yield return Wait.Seconds(CallInterval);
        }
    }

    private float DistanceTo(Bot bot) => Vector2.Distance(bot.Node.Position, Node.Position);
}
