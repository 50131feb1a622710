namespace Corvanth.Boosts;

/// <summary>
/// A reflector: taken, it flashes its mirror over the taker's opponent. Online the master tells every peer, through
/// the opponent's view, so that both see the flash.
/// </summary>
public sealed class Reflector : BonusPickup
{
    /// <summary>Units above the pickup at which the flash appears, before it takes its place on the opponent.</summary>
    private const float Rise = 20f;

    /// <summary>From the master, on the opponent's own view: the view's id and the flash's seconds.</summary>
    public static readonly RemoteCall<int, float> ApplyReflectorCall = new("ApplyReflectorNetwork", SentBy.Master);

    public Template? reflectorEffect;

    public Reflector()
    {
        type = BonusType.reflector;
        reflectorEffect = BoostTemplates.ReflectorFlash;
    }

    protected override void Apply(Health health) => ApplyReflector(health);

    public void ApplyReflector(Health? health)
    {
        if (health?.current is not { } taker)
            return;
        if (UpgradesData.Instance.GetUpgradeData(type, IsLocalSide(health)) is not { } upgrade)
            return;
        float duration =
            (UpgradesData.Instance.GetUpgradeSetting(type).bdata.reflectorTime + upgrade.time)
            * WitcherBonusMultiplicator.HeraltBonus(health);
        Node? opponent = taker.gunPos?.otherTarget.IfExists();
        if (opponent?.Get<Target>() is { } prey)
        {
            if (!Realtime.InRoom)
                Show(reflectorEffect, prey, new Vector2(prey.Node.Position.X, Node.Position.Y + Rise), duration);
            else if (Realtime.IsMaster && prey.health?.photonView is { } view)
                view.Send(ApplyReflectorCall, view.Id, duration);
        }
        Node.Active = false;
    }

    /// <summary>The flash over a fighter, made where it starts.</summary>
    public static void Show(Template? effect, Target prey, Vector2 at, float duration)
    {
        if (effect?.Instantiate(at).Get<ReflectorEffect>() is { } flash)
            flash.StartReflector(prey, duration);
    }

    /// <summary>
    /// The receiver on a fighter's view: the flash over the fighter whose view the call came through. The id in the
    /// call names the same view and is not trusted to name another.
    /// </summary>
    public static void ApplyReflectorNetwork(Target prey, float duration) =>
        Show(BoostTemplates.ReflectorFlash, prey, prey.Node.Position + new Vector2(0f, Rise), duration);
}
