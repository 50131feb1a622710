namespace Corvanth.HealthSystem;

/// <summary>Heals a fighter that has not fired for a while, a share of its full health every two seconds.</summary>
public sealed class SpecialsCon : Component
{
    /// <summary>The master heals every fighter of a room by the amount it worked out, so that health agrees.</summary>
    private static readonly RemoteCall<int, float> AddHealthCall = new("AddHealth", SentBy.Master);

    /// <summary>Seconds between ticks, and between looks while the match has not begun.</summary>
    private const float TickInterval = 2f;
    private const float StartLook = 22f;

    /// <summary>Seconds since the last shot before healing begins.</summary>
    public const double QuietSeconds = 3.0;

    public Health health = null!;
    public Target target = null!;

    protected override void OnCreated()
    {
        health = Node.Get<Health>()!;
        target = Node.Get<Target>()!;
        health.specials = this;
        health.photonView?.On(AddHealthCall, OnAddHealthCall);
    }

    protected override void OnActivated()
    {
        if (!health.isTutorial && PlayerGlobalSettings.Instance.playIndex != 0)
            Run(SetHealthSkill());
    }

    /// <summary>The regeneration loop.</summary>
    public IEnumerable<Wait> SetHealthSkill()
    {
        if (Scenes.Active.Name.Contains(UtilitySC.MenuScene))
            yield break;
        while (!StaticSettings.IsGameStarted)
            yield return Wait.Seconds(StartLook);
        while (health.alive)
        {
            if (Realtime.InRoom)
                AddHealthNetwork();
            else
                AddHealth();
            yield return Wait.Seconds(TickInterval);
            if (!StaticSettings.IsGameStarted)
                yield break;
        }
    }

    public void AddHealthNetwork()
    {
        if (Realtime.IsMaster && health.photonView is { } view && HealAmount() is > 0f and var amount)
            view.Send(AddHealthCall, view.Id, amount);
    }

    // The call acts on the fighter it came through; an amount beyond a full health is no heal.
    private void OnAddHealthCall(int viewId, float amount)
    {
        if (amount > 0f && amount <= health.startHealth && health.health > 0f)
            Heal(amount);
    }

    /// <summary>One tick: nothing in the danger zone, soon after a shot, or at full health.</summary>
    public void AddHealth()
    {
        if (HealAmount() is > 0f and var amount)
            Heal(amount);
    }

    private float HealAmount()
    {
        if (health.isInDeadZone)
            return 0f;
        if ((Clock.Now - health.lastShootingTime).TotalSeconds < QuietSeconds)
            return 0f;
        if (health.health <= 0f || health.health >= health.startHealth)
            return 0f;
        return health.startHealth * (target.GetHealingRate() * target.power);
    }

    private void Heal(float amount)
    {
        health.AddHealth(amount);
        if (target.playerInfo is { isLocalPlayer: true })
            HealthDamageManager.instance.IfExists()?.UpdatePlayerDataHealth(amount);
    }
}
