namespace Kettlebrawl.Online;

/// <summary>
/// The profile header of the menu screens: the avatar, the name, the level with its rank, and the cups on the way
/// to the next trophy-road reward. It also levels the player up once enough experience has gathered.
/// </summary>
public sealed partial class PlayerProfileSC : Component, IOneOfAKind<PlayerProfileSC>
{
    /// <summary>Characters of the name that fit before it is shortened.</summary>
    public const int NameLength = 15;

    /// <summary>Below this many cups the bar counts from the segment's start, at or above from one before it.</summary>
    public const int PointsCountedInclusive = 11;

    /// <summary>Scale that the gift mark swells to, and seconds of each half of its pulse.</summary>
    public float giftSwell = 1.4f,
        giftPulseSeconds = 0.3f;

    /// <summary>The last header made; it reads as missing once its screen is gone.</summary>
    public static PlayerProfileSC? instance => OneOfAKind<PlayerProfileSC>.Current;

    public required Label playerNameText;
    public required Label levelText;
    public required Bar playerLevelFill;
    public required Image playerAvatar;
    public required Image playerLevelRank;
    public required Image giftIcon;

    /// <summary>The screen that the header is on, where its editor opens.</summary>
    public required Widget canvas;

    /// <summary>The bar's full width: its fill runs from 0 to this.</summary>
    public float width = 1f;

    public bool isSetAvatar;
    public bool isUpdateScore;
    public int currentScore;

    private Tween? tween;
    private RoadSetting roadSetting = null!;

    /// <summary>The caption of the bar: the cups shown.</summary>
    public string scoreText => playerLevelFill.Text;

    /// <summary>Refreshes the header on the menu screen, if it is showing.</summary>
    public static void RefreshProfile()
    {
        if (instance.IfExists() is { Node.ActiveInScene: true } header)
            header.SetUserInfo(false);
    }

    /// <summary>Refreshes the whole header; only in the menu scenes.</summary>
    public void SetUserInfo(bool force)
    {
        if (!UtilitySC.isMenu && !UtilitySC.isArcadeMenu && !UtilitySC.isFriend)
            return;
        if (force)
            isSetAvatar = false;
        if (string.IsNullOrEmpty(Record.playerName) && PlayFabPlayer.LoginType <= PlayFabPlayer.LOGIN_TYPE_GUEST)
            Record.playerName = AINamesGenerator.GetRandomName();
        playerNameText.Text = UtilitySC.ShortenPlayerName(Record.playerName ?? "", NameLength);
        levelText.Text = $"LEVEL {ProfileFigures.PlayerLevel()}";
        currentScore = Math.Max(0, ProfileFigures.TotalScore() - Record.cupPoint);
        SetCurrentScore();
        playerLevelRank.Sprite = ScoreData.GetLevelRankIcon(Record.level);
        SetPlayerAvatar(false);
        CheckPlayerLevelUp();
    }

    /// <summary>One more cup has flown in, and the bar counts it, whatever else holds the shown score meanwhile.</summary>
    public void UpdateScore()
    {
        currentScore++;
        WriteScore();
    }

    /// <summary>Every cup has flown in: shows the total, stores it and publishes the friend record.</summary>
    public void UpdateTotalScore()
    {
        isUpdateScore = false;
        currentScore = ProfileFigures.TotalScore();
        SetCurrentScore();
        Record.totalCupPoint = currentScore;
        PlayFabPlayer.SaveFriendData();
    }

    /// <summary>At most one level a call, then the bar and the gift mark.</summary>
    public void CheckPlayerLevelUp()
    {
        float need = ScoreData.GetPlayerLevelExp(Record.level + 1);
        if (Record.exp >= need)
        {
            Record.exp -= need;
            Record.level++;
            Record.SaveToDefaultPath();
        }
        UpdateCupPointFill();
    }

    public void UpdateCupPointFill()
    {
        int points = ProfileFigures.TotalScore();
        if (roadSetting.GetItem(points) is { } segment)
        {
            playerLevelFill.Value = width * FillOf(points, segment.startPoint, segment.endPoint);
            playerLevelFill.Text = $"{currentScore}/{segment.endPoint}";
        }
        CheckItemCanUnlock();
    }

    /// <summary>The share of a segment that the points fill.</summary>
    public static float FillOf(int points, int start, int end) =>
        points >= PointsCountedInclusive
            ? (float)(points - start + 1) / (end - start + 1)
            : (float)(points - start) / Math.Max(1, end - start);

    /// <summary>The gift mark shines and pulses while a road reward waits to be claimed.</summary>
    public void CheckItemCanUnlock()
    {
        bool ready = roadSetting.CheckItemUnlock(ProfileFigures.TotalScore(), Record.ListRoadItem);
        giftIcon.Shines = ready;
        if (ready)
        {
            if (tween is { Running: true })
                return;
            tween = new Tween(giftIcon.Node, giftPulseSeconds, t =>
                giftIcon.Zoom = new Vector2(1f + (giftSwell - 1f) * t)
            ).Swinging();
        }
        else
        {
            tween?.Cancel();
            tween = null;
            float from = giftIcon.Zoom.X;
            new Tween(giftIcon.Node, 0.1f, t => giftIcon.Zoom = new Vector2(from + (1f - from) * t));
        }
    }

    /// <summary>The name button opens the name and avatar editor.</summary>
    public void ShowChangePlayNameUI() => ChangeName.Open(canvas);

    protected override void OnCreated()
    {
        roadSetting = GlobalController.instance.gameSettings.roadSetting;
    }

    protected override void OnStart()
    {
        SetUserInfo(false);
        Run(FetchProfilePicture());
    }

    private void SetCurrentScore()
    {
        if (isUpdateScore)
            return;
        WriteScore();
        isUpdateScore = true;
    }

    private void WriteScore() =>
        playerLevelFill.Text = roadSetting.GetItem(ProfileFigures.TotalScore()) is { } segment
            ? $"{currentScore}/{segment.endPoint}"
            : Amounts.Format(currentScore);
}
