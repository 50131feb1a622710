namespace Kettlebrawl.Presentation;

/// <summary>
/// Puts a fallen fighter back at its spawn position: a new body from its template, bound to the old match record,
/// back in the ledger, the camera, the controls and the bot lists, with the appear effect and the start voice.
/// One exists for each pending revive, on an object of its own that it removes when its work is done.
/// </summary>
public sealed class RevivePlayerSC : Component
{
    /// <summary>Seconds after the revive before this object goes.</summary>
    private const float Linger = 1f;

    /// <summary>Seconds between looks at whether the revived player holds a gun yet.</summary>
    private const float GunCheck = 0.1f;

    /// <summary>
    /// Seconds that the revived player may stand unarmed before its gun is handed again: the first may have been lost
    /// or taken before it reached the hands.
    /// </summary>
    private const float RearmAfter = 1.5f;

    public Player? player;

    /// <summary>The local player's record, waiting for the countdown; empty for a bot.</summary>
    public HealthDamageManager.PlayerInfo? localPlayer;

    public int teamID;

    public void InitRevivePlayer(HealthDamageManager.PlayerInfo playerInfo)
    {
        HealthDamageManager.instance.IfExists()?.AddRevivePlayer(this);
        teamID = playerInfo.teamID;
        if (playerInfo.isLocalPlayer)
            localPlayer = playerInfo;
        else
            Run(ReviveBot(playerInfo));
    }

    public void RevivePlayer()
    {
        if (localPlayer is { } info)
            Run(ReviveLocal(info));
    }

    private static Vector2 SpawnOf(HealthDamageManager.PlayerInfo info) =>
        new(info.spawnPosition.X, info.spawnPosition.Y);

    private static List<SpriteRenderer> Renderers(Node fighter) => fighter.GetAllInChildren<SpriteRenderer>(true);

    private static void ShowControls(bool show) =>
        ResultsHandler.instance.IfExists()?.settingsScript.IfExists()?.ShowController(show);

    private IEnumerable<Wait> ReviveLocal(HealthDamageManager.PlayerInfo info)
    {
        HeroType hero = PlayerGlobalSettings.Instance.selectedType;
        Template template = UtilitySC.LoadResource<Template>(hero.ToString()) ?? Player.TemplateOf(hero);
        Node body = template.Instantiate(SpawnOf(info));
        player = body.Get<Player>();
        if (player is not null)
            MultiplayerManager.instance.IfExists()?.selector.IfExists()?.SetPlayer(player);
        Player.LocalPlayerInstance = body;
        if (info.playerData is { } data)
            body.Get<Health>()?.InitData(data, info);

        List<SpriteRenderer> looks = Renderers(body);
        HealthDamageManager.instance.IfExists()?.SetPlayerCamTarget(info);
        MultiplayerManager.DisablePlayerRender(looks);
        yield return Wait.Seconds(0.1f);

        if (body.Get<Target>() is { } target)
        {
            MultiplayerManager.instance.IfExists()?.EnablePlayerRender(target, CameraGroupSetup.RevealYellow);
            GameEvents.SpawnObjects.Broadcast(body);
        }
        info.isDead = false;
        HealthDamageManager.instance.IfExists()?.AddNewPlayer(info);
        yield return Wait.Seconds(0.1f);

        ShowControls(false);
        yield return Wait.Seconds(0.1f);

        if (MultiplayerManager.CheckIsRightSide(body.Position.X))
            player?.TurnLeft();
        yield return Wait.Seconds(0.2f);

        body.Get<Health>()?.PlayHeroVoice(AudioFiles.VoiceType.StartGame);
        yield return Wait.Seconds(0.2f);

        // The controls stay hidden until the revived player holds a gun, which is handed again until it does.
        for (float unarmed = 0f; player.Exists() && player!.gunPos is not { gunRB: not null }; unarmed += GunCheck)
        {
            if (unarmed >= RearmAfter && !Realtime.InRoom && player.alive && body.Get<Target>() is { } armed)
            {
                unarmed = 0f;
                WeaponArmSC
                    .instance.IfExists()
                    ?.GetItem(armed, 0, PlayerGlobalSettings.Instance.GetPlayerGun().ToString());
            }
            yield return Wait.Seconds(GunCheck);
        }
        ShowControls(true);
        Node.Destroy(Linger);
    }

    private IEnumerable<Wait> ReviveBot(HealthDamageManager.PlayerInfo info)
    {
        if (BotCustomizer.instance.IfExists()?.GetPlayerBot(info.heroType) is not { } template)
            yield break;
        Node body = template.Instantiate(SpawnOf(info));
        if (body.Get<Target>() is { } target && info.health?.current is { } old)
            target.type = old.type;
        if (info.playerData is { } data)
            body.Get<Health>()?.InitData(data, info);

        List<SpriteRenderer> looks = Renderers(body);
        HealthDamageManager? ledger = HealthDamageManager.instance.IfExists();
        if (ledger?.GetLocalPlayerInfo() is { } local && local.teamID == body.Get<Target>()?.teamID)
        {
            body.Get<TargetingSystem>()?.OnPlayerBotInstantiating();
            MultiplayerManager.SetBotPlayerLayer(body);
        }
        MultiplayerManager.DisablePlayerRender(looks);
        if (body.Get<Target>() is { } revived)
            BotCustomizer.EnablePlayerRender(revived, Color.White);
        GameEvents.SpawnObjects.Broadcast(body);
        ledger?.AddNewPlayer(info);
        info.isDead = false;
        if (body.Get<Bot>() is { } bot)
            MultiplayerManager.instance.IfExists()?.AddBot(bot);
        yield return Wait.Seconds(0.5f);

        if (MultiplayerManager.CheckIsRightSide(body.Position.X))
            body.Get<Bot>()?.MoveToTheLeft();
        Node.Destroy(Linger);
    }
}
