namespace Kettlebrawl.Presentation;

/// <summary>
/// One entry of the live kill feed: who took down whom. It goes after five seconds. While a fighter's name or health bar
/// lies under it, it turns see-through, so that the feed never hides how a fighter stands.
/// </summary>
public sealed class realTimeKillSC : Component
{
    public const float ShowSeconds = 5f;

    /// <summary>The entry's alpha over a fighter's name or bar.</summary>
    public const float OverBarAlpha = 0.3f;

    /// <summary>Alpha a second at which the entry clears or comes back.</summary>
    private const float FadeRate = 6f;

    /// <summary>The capsule with the names, which fades over a bar.</summary>
    public Widget? entry;

    public Image? killerAvatar;
    public Image? deadAvatar;
    public Label killerNameTxt = null!;
    public Label deadNameTxt = null!;

    /// <summary>Set by the ledger, which keeps one entry for each kill.</summary>
    public Node? killer;

    public Node? taker;

    public void Init(HealthDamageManager.PlayerInfo killerInfo, HealthDamageManager.PlayerInfo deadInfo)
    {
        if (killerAvatar is not null && ResultColumns.AvatarOf(killerInfo) is { } killerPicture)
            killerAvatar.Sprite = killerPicture;
        if (deadAvatar is not null && ResultColumns.AvatarOf(deadInfo) is { } deadPicture)
            deadAvatar.Sprite = deadPicture;
        killerNameTxt.Text = killerInfo.playerName;
        deadNameTxt.Text = deadInfo.playerName;
        After(ShowSeconds, DisableItem);
    }

    public void DisableItem() => Node.Active = false;

    protected override void OnUpdate()
    {
        if (entry is null)
            return;
        float goal = CoversABar(entry.ScreenRect) ? OverBarAlpha : 1f;
        entry.Alpha = Mathf.MoveTowards(entry.Alpha, goal, FadeRate * Time.Delta);
    }

    private static bool CoversABar(Rect row)
    {
        if (HealthDamageManager.instance is not { } ledger)
            return false;
        foreach (Health health in ledger.healthDict.Values)
        {
            if (health.Node.Get<HeroHealthUI>()?.ihealthUI is not { } hud)
                continue;
            if (Covers(row, hud.healthBar) || Covers(row, hud.playerNameTxt))
                return true;
        }
        return false;
    }

    private static bool Covers(Rect row, Widget part) => part.IsRunning && !row.Intersect(part.ScreenRect).IsEmpty;
}
