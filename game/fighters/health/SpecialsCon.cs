namespace Corvanth.HealthSystem;

/// <summary>Heals a fighter that has not fired for a while, a share of its full health every two seconds.</summary>
public sealed class SpecialsCon : Component
{
    private static readonly RemoteCall<int> AddHealthCall = new("AddHealth", SentBy.Owner);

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
        if (health.photonView is { IsMine: true } view)
            view.Send(AddHealthCall, view.Id);
    }

    // A call for another fighter's view is none of this fighter's business.
    private void OnAddHealthCall(int viewId)
    {
        if (health.photonView is { } view && view.Id == viewId)
            AddHealth();
    }

    /// <summary>One tick: nothing in the danger zone, soon after a shot, or at full health.</summary>
    public void AddHealth()
    {
        if (health.isInDeadZone)
            return;
        if ((Clock.Now - health.lastShootingTime).TotalSeconds < QuietSeconds)
            return;
        if (health.health <= 0f || health.health >= health.startHealth)
            return;
        float amount = health.startHealth * (target.GetHealingRate() * target.power);
        health.AddHealth(amount);
        if (target.playerInfo is { isLocalPlayer: true })
            HealthDamageManager.instance.IfExists()?.UpdatePlayerDataHealth(amount);
    }
}
