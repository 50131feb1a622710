namespace Kettlebrawl.Presentation;

/// <summary>One row of the final board of team, free-for-all and pairs battles, with the fighter's hero posing.</summary>
public sealed class RankResultItem : Component
{
    /// <summary>Longest name shown whole.</summary>
    public const int NameLength = 15;

    public static readonly Color LocalNameColor = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// Pixels a unit of the hero model, as a share of the mode's model scale, in a row and beside the rows: a row's
    /// model stands about as tall as the row.
    /// </summary>
    private const float RowModelShare = 0.14f;

    private const float BoardModelShare = 0.6f;

    public Label rankText = null!;
    public Label playerNameText = null!;
    public Label scoreText = null!;
    public Label killText = null!;

    /// <summary>Shown where the board ranks by knockouts net of deaths, so that the order can be read off the rows.</summary>
    public Label? deathText;
    public Label gemText = null!;
    public Label powerText = null!;
    public Label? bestNameText;
    public Image? ItemBG;
    public Image? boxTypeImage;
    public Image? avatar;
    public Widget? gemHolderUI;
    public Widget? killHolderUI;
    public Widget? deathHolderUI;
    public Widget? powerHolderUI;
    public Widget? bestPartUI;

    /// <summary>Where the hero model stands.</summary>
    public Node? charPos;

    public HeroType hero;
    public Node? go;
    public bool lose;
    public bool setChar;
    public bool isGirl;
    public bool isSetAnim;

    private static int PlayIndex => PlayerGlobalSettings.Instance.playIndex;

    public void Init(HealthDamageManager.PlayerInfo info)
    {
        bool royal = PlayIndex == (int)EventModeData.PlayMode.BattleRoyal;
        hero = info.heroType;
        playerNameText.Text = GetPlayerName(info.playerName, NameLength);
        if (royal && boxTypeImage is not null && info.health?.current is { } fighter)
            boxTypeImage.Sprite = ScoreData.GetClassTypeImage(fighter.characterType);
        scoreText.SetNumber(info.score);
        powerText.SetNumber(info.power);
        killText.SetNumber(info.killCount);
        deathText?.SetNumber(info.deathCount);
        rankText.SetNumber(info.rank + 1);
        gemText.SetNumber(info.gem);
        if (avatar is not null && ResultColumns.AvatarOf(info) is { } picture)
            avatar.Sprite = picture;
        lose = !info.isWin;
        if (info.isLocalPlayer)
        {
            playerNameText.Color = LocalNameColor;
            hero = PlayerGlobalSettings.Instance.selectedType;
        }
        if (info.rank == 0 && bestPartUI is not null)
        {
            bestPartUI.Active = true;
            playerNameText.Active = false;
            if (bestNameText is not null)
            {
                bestNameText.Text = playerNameText.Text;
                bestNameText.Color = playerNameText.Color;
            }
        }
        if (royal && info.isLocalPlayer)
        {
            if (ItemBG is not null && HealthDamageManager.instance.IfExists()?.RankItemBGs is [_, var second, ..])
                ItemBG.Sprite = second;
            playerNameText.Color = Color.White;
        }
        ResultColumns.Show(gemHolderUI, killHolderUI, powerHolderUI);
        if (royal && ScoreData.eventData.playEventData?.TypeIndex == PlayType.KillingV1)
            deathHolderUI?.Active = true;

        if (royal)
        {
            if (!info.isLocalPlayer)
                return;
            charPos = HealthDamageManager.instance.IfExists()?.CharPosV9 ?? charPos;
            hero = PlayerGlobalSettings.Instance.selectedType;
            SetCharacter();
            return;
        }
        bool mirrored =
            (PlayIndex == (int)EventModeData.PlayMode.TeamV3 && info.teamID > 0)
            || (PlayIndex == (int)EventModeData.PlayMode.DualShowdown && Node.SiblingIndex > 0);
        if (mirrored && avatar is not null)
            avatar.Zoom = avatar.Zoom with { X = -avatar.Zoom.X };
        SetCharacter();
    }

    public static string GetPlayerName(string name, int maxLength) => UtilitySC.ShortenPlayerName(name, maxLength);

    public static Sprite GetRankIcon(int level) => ScoreData.GetRankIcon(level);

    protected override void OnActivated() => Every(0.5f, CheckPose);

    /// <summary>Stands the hero model on its spot, once per row.</summary>
    private void SetCharacter()
    {
        if (setChar || charPos is null)
            return;
        setChar = true;
        isGirl = HeroTypeHelper.LoadHero(hero).isGirl;
        float scale = PlayIndex switch
        {
            (int)EventModeData.PlayMode.TeamV3 or (int)EventModeData.PlayMode.DualShowdown => 46f,
            _ => 70f,
        };
        // The model draws over the board: small in a row's own spot, large on the board's spot beside the rows.
        float share = charPos == HealthDamageManager.instance.IfExists()?.CharPosV9 ? BoardModelShare : RowModelShare;
        go = HeroFigure.Of(hero).Instantiate(charPos, model => model.LocalScale = new Vector2(scale * share));
        foreach (Renderer renderer in go.GetAllInChildren<Renderer>(true))
        {
            renderer.SortingLayer = SortingLayer.FightUI;
            renderer.SortingOrder = 450;
        }
    }

    private void CheckPose()
    {
        if (isSetAnim)
        {
            CancelCalls(CheckPose);
            return;
        }
        Run(Pose());
    }

    private IEnumerable<Wait> Pose()
    {
        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
            yield return Wait.Seconds(Rng.Cosmetic.Range(0f, 0.5f));
        else
            yield return Wait.EndOfFrame;
        if (go.IfExists()?.Get<HeroSpineController>() is not { } model)
            yield break;
        if (lose)
            model.PlayLoseAnimation();
        else if (isGirl)
            model.PlayRandomDanceAnimation();
        else
            model.PlayRandomWinAnimation();
        isSetAnim = true;
    }
}
