namespace Kettlebrawl.Presentation;

/// <summary>One row of the live ranking during a battle; it goes three seconds after its last update.</summary>
public sealed class realTimeRank : Component
{
    public const float ShowSeconds = 3f;

    /// <summary>Pixels of a row with every figure shown, and between two figures.</summary>
    public const float FullWidth = 520f;

    public const float FigureGap = 8f;

    public Widget? layoutHolder;
    public Widget? deathCountHolder;

    /// <summary>The coins, shown only once the fighter holds some: a battle's coins are booked with its result.</summary>
    public Widget? coinCountHolder;
    public Label rankText = null!;
    public Label nameText = null!;
    public Label killText = null!;
    public Label deathText = null!;
    public Label coinText = null!;
    public Image? avatar;
    public string pID = "";
    public HealthDamageManager.PlayerInfo? currentInfo;

    public void SetPlayerInfo(HealthDamageManager.PlayerInfo info)
    {
        if (avatar is not null && ResultColumns.AvatarOf(info) is { } picture)
            avatar.Sprite = picture;
        nameText.Text = info.playerName;
        killText.SetNumber(info.killCount);
        deathText.SetNumber(info.deathCount);
        coinText.SetNumber(info.coin);
        coinCountHolder?.Active = info.coin > 0;
        rankText.SetNumber(info.rank + 1);
        Node.SiblingIndex = info.rank;
        currentInfo = info;
        pID = info.pID;
        if (PlayerGlobalSettings.Instance.playIndex == (int)EventModeData.PlayMode.BattleRoyal)
            deathCountHolder?.Active = false;
        // The capsule ends with the last figure shown, not in an empty stretch where hidden ones would stand.
        layoutHolder?.Wide(FullWidth - Room(deathCountHolder) - Room(coinCountHolder));
        CancelCalls(DisableItem);
        Node.Active = true;
        LayoutGroup.SettleAll();
        After(ShowSeconds, DisableItem);
    }

    public void DisableItem() => Node.Active = false;

    private static float Room(Widget? figure) => figure is { Active: false } ? figure.Size.X + FigureGap : 0f;
}
