namespace Kettlebrawl.Presentation;

/// <summary>One entry of the live kill feed: who took down whom. It goes after five seconds.</summary>
public sealed class realTimeKillSC : Component
{
    public const float ShowSeconds = 5f;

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
}
