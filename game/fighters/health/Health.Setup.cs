namespace Corvanth.HealthSystem;

public partial class Health
{
    /// <summary>Seconds between looks at whether the fighter is on screen.</summary>
    private const float CameraCheckInterval = 0.2f;

    /// <summary>A bot's power from the player's wins: this far below and above them.</summary>
    private const int BotPowerBelow = 3;
    private const int BotPowerAbove = 1;

    /// <summary>How far a bot's power may stray from the local player's.</summary>
    private const int PowerCeiling = 7;
    private const int PowerCapped = 5;
    private const int PowerFloor = 5;

    /// <summary>Sets a fighter up from its line-up entry, as the battle, the bot spawner and the revive do.</summary>
    public void InitData(ScoreData.InfoData data, HealthDamageManager.PlayerInfo? playerInfo)
    {
        playerData = data;
        playerName = data.playerName;
        level = data.level;
        if (current is { } identity)
        {
            identity.type = data.targetType;
            identity.teamID = data.teamID;
            identity.characterType = (int)data.type;
            identity.power = BotPower(identity, data);
            if (identity.bot is not null)
                identity.InitCharacterData();
            if (playerInfo is not null)
            {
                identity.playerInfo = playerInfo;
                playerInfo.health = this;
                if (!string.IsNullOrEmpty(playerInfo.pID))
                    pID = playerInfo.pID;
            }
        }
    }

    private int BotPower(Target identity, ScoreData.InfoData data)
    {
        if (Node == Player.LocalPlayerInstance || identity.bot is null)
            return data.power;
        int wins = Math.Max(PlayerGlobalSettings.Instance.winCountForBotPower, 1);
        int power = Rng.Range(Math.Max(wins - BotPowerBelow, 1), wins + BotPowerAbove + 1);
        if (Player.LocalPlayerInstance?.Get<Target>() is { } local)
        {
            int p = local.power;
            if (power > p + PowerCeiling)
                power = p + PowerCapped;
            else if (power < p - PowerFloor)
                power = Math.Max(p - PowerFloor, 1);
        }
        return power;
    }

    /// <summary>Called by the combat identity once it has set the hero's numbers.</summary>
    public void DefineHealth()
    {
        isTutorial = UtilitySC.isTutorial;
        isDeadVoice = false;
        if (isMenu)
            return;
        if (listRender.Count == 0)
        {
            foreach (Body body in bodyRB.Where(body => body.Node != Node))
            {
                if (body.Node.GetInChildren<SpriteRenderer>() is { } sprite)
                    listRender.Add(sprite);
            }
        }
        SetHealthUI();
        bodyRender = Node.GetInChildren<SpriteRenderer>();
        StopCameraWatch();
        Every(CameraCheckInterval, WatchCamera);
        StartWatchers();
    }

    public void SetHealthUI()
    {
        pl ??= Node.Get<Player>();
        bot ??= Node.Get<Bot>();
        if (isHealthUI || (pl is null && bot is null))
            return;
        Node.GetOrAdd<HeroHealthUI>();
        isHealthUI = true;
    }

    private void WatchCamera()
    {
        if (!alive || current is null)
        {
            StopCameraWatch();
            return;
        }
        if (bodyRender.IfExists() is { } sprite)
            isInCamera = Camera.Sees(sprite.Node.Position);
    }

    private void StopCameraWatch() => CancelCalls(WatchCamera);

    // TODO: the outline around a fighter, and putting it off at death and at the match's end, once figures have one.
    private void StartWatchers()
    {
        isCheckHealth = true;
        isCheckGameEnd = true;
    }
}
