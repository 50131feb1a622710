namespace Kettlebrawl.Presentation;

/// <summary>
/// Creates and updates the HUD above a fighter: a health bar with a white trail of the health just lost, the health
/// as a number, the name in a colour that tells friend from foe, the counters of the mode, and for the local fighter
/// the magazine of the held gun.
/// </summary>
public sealed partial class HeroHealthUI : Component
{
    public static readonly Color LocalNameColor = new(0f, 1f, 0f, 1f);
    public static readonly Color AllyNameColor = new(0f, 1f, 1f, 1f);

    /// <summary>Longest name shown whole.</summary>
    private const int NameLength = 15;

    /// <summary>Seconds of real time between looks at whether the HUD should show.</summary>
    private const float WatchInterval = 0.1f;

    /// <summary>Seconds in which the trail turns from clear to white.</summary>
    private const float TrailSeconds = 0.5f;

    public Node? healthUI;
    public Health health = null!;
    public bool isStart;
    public bool isTut;

    /// <summary>The health fraction at which the next trail starts.</summary>
    public float prevRate;

    /// <summary>Seconds left of the running trail; overlapping trails share it.</summary>
    public float elasTime;

    /// <summary>The fraction of the latest hit, where every running trail ends.</summary>
    private float trailEnd;

    /// <summary>The bar has its side's colour and its name; until then it stays hidden.</summary>
    private bool dressed;

    /// <summary>Seconds that a full reload takes.</summary>
    public float reloadTime = 1.5f;

    /// <summary>Set only on the local fighter's HUD.</summary>
    public Player? localPlayer;

    public IhealthUI? ihealthUI;

    private Target? Fighter => health.current ?? Node.Get<Target>();

    private static int PlayIndex => PlayerGlobalSettings.Instance.playIndex;

    private static PlayType? WinRule => ScoreData.eventData.playEventData?.TypeIndex;

    public void UpdateGemCollect()
    {
        if (ihealthUI is { } ui && Fighter is { } fighter)
            ui.gemText.SetNumber(fighter.gem);
    }

    public void UpdateEnergyCollect()
    {
        if (ihealthUI is not { } ui || Fighter is not { } fighter)
            return;
        bool counts =
            PlayIndex == (int)EventModeData.PlayMode.FaceToFace
            || (PlayIndex == (int)EventModeData.PlayMode.BattleRoyal && WinRule == PlayType.Survivor);
        if (counts)
            ui.energyHolderUI.Active = fighter.energy > 0;
        ui.energyText.SetNumber(fighter.energy);
    }

    public void UpdateKillCount()
    {
        if (ihealthUI is { } ui && Fighter is { } fighter)
            ui.killText.SetNumber(fighter.kill);
    }

    /// <summary>
    /// A bush hides an opponent's HUD; the local fighter's never hides. Fighters may stand in a bush before their HUD
    /// is set up, so the local one is known by its node, and leaving always brings the HUD back.
    /// </summary>
    public void HideHealthUI(bool isHide)
    {
        if (ihealthUI is { } ui)
            ui.root.Zoom = Vector2.One * (isHide && !IsLocalFighter ? 0f : 1f);
    }

    private bool IsLocalFighter => localPlayer is not null || Node == Player.LocalPlayerInstance;

    public void UpdateHealth()
    {
        if (ihealthUI is not { } ui)
            return;
        float fraction = health.startHealth > 0f ? Mathf.Clamp01(health.health / health.startHealth) : 0f;
        ui.healthBar.FillAmount = fraction;
        ui.healthText.SetNumber((int)health.health);
        trailEnd = fraction;
        Run(DamageTrail());
        if (health.health <= 0f)
            SwitchOff();
    }

    protected override void OnCreated()
    {
        health = Node.Get<Health>()!;
        health.TakeDamageHealth += OnTakeDamage;
        if (GlobalController.instance.IfExists()?.gameSettings is { } settings)
            reloadTime = settings.reloadedTime;
    }

    protected override void OnActivated()
    {
        if (!healthUI.Exists())
        {
            Template? template = UtilitySC.LoadResource<Template>(HeroHealthTemplate.Path);
            healthUI = template?.Instantiate(Node, hud => hud.Active = false);
            ihealthUI = healthUI?.Get<IhealthUI>();
        }
        isTut = UtilitySC.isTutorial;
        isStart = true;
        dressed = false;
        Run(SetUp());
        Run(WatchVisibility());
    }

    protected override void OnDeactivated() => SwitchOff();

    protected override void OnDestroyed()
    {
        if (health is not null)
            health.TakeDamageHealth -= OnTakeDamage;
    }

    protected override void OnUpdate() => UpdateMagazine();

    private void OnTakeDamage()
    {
        if (isStart)
            UpdateHealth();
        if (health.health <= 0f)
            SwitchOff();
    }

    private void SwitchOff()
    {
        isStart = false;
        healthUI.IfExists()?.Active = false;
    }

    private void Show(bool visible)
    {
        if (healthUI.IfExists() is { } hud && hud.Active != visible)
            hud.Active = visible;
    }

    private IEnumerable<Wait> WatchVisibility()
    {
        while (isStart)
        {
            bool playing = dressed && (isTut || StaticSettings.IsGameStarted);
            bool paused = Time.Scale == 0f && health.health > 0f;
            Show(playing && !paused);
            yield return Wait.RealSeconds(WatchInterval);
        }
    }

    /// <summary>Overlapping trails share their time and all end at the latest hit, whichever of them ends last.</summary>
    private IEnumerable<Wait> DamageTrail()
    {
        if (ihealthUI is not { } ui)
            yield break;
        elasTime = 0f;
        ui.whiteBar.FillAmount = prevRate;
        elasTime = TrailSeconds;
        while (elasTime > 0f)
        {
            elasTime -= Time.Delta;
            float k = Mathf.Clamp01(2f * elasTime);
            ui.whiteBar.Color = new Color(1f, 1f, 1f, 1f - k);
            yield return Wait.Frame;
        }
        ui.whiteBar.FillAmount = trailEnd;
        ui.whiteBar.Color = new Color(1f, 1f, 1f, 0f);
        prevRate = trailEnd;
    }

    /// <summary>The local fighter's magazine: rounds left, and how far the reload has come.</summary>
    private void UpdateMagazine()
    {
        if (localPlayer is null || ihealthUI is not { } ui || health.health <= 0f)
            return;
        if (localPlayer.gunPos is not { gunRB: not null } mount)
            return;
        ui.whiteReloadBar.FillAmount = reloadTime > 0f ? Mathf.Clamp01(mount.reloadTime / reloadTime) : 1f;
        ui.reloadBar.FillAmount = mount.totalBullet > 0 ? (float)mount.bulletLoad / mount.totalBullet : 0f;
    }
}
