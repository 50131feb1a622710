namespace Kettlebrawl.Playtest;

/// <summary>The battle's camera, fighter HUDs, numbers, pickups and zone, in real battles and in scenes set by hand.</summary>
internal static class BattleHudShots
{
    /// <summary>A real battle from the menu's play button, a few seconds after the round has begun.</summary>
    [Shot]
    public static void MidFight(GameDriver game, Album album) => PlayAndShoot(game, album, "mid-fight", mode: null);

    /// <summary>A real battle while the player runs and aims by keys and mouse: the sticks lean and light up.</summary>
    [Shot]
    public static void MidFightSteering(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("PLAY");
        game.UntilScene("Arena", 90f);
        game.Until(() => StaticSettings.IsGameStarted, 30f);
        game.Seconds(2f);
        Node hero = Player.LocalPlayerInstance!;
        game.Hold(Key.D);
        game.PointAtWorld(hero.Position + new Vector2(14f, 9f));
        game.Hold(MouseButton.Left);
        game.Seconds(0.6f);
        album.Save("mid-fight-steering");
        game.Release(MouseButton.Left);
        game.Release(Key.D);
    }

    /// <summary>The team battle for gems, where the score pill counts both sides' gems.</summary>
    [Shot]
    public static void MidFightForGems(GameDriver game, Album album) =>
        PlayAndShoot(game, album, "mid-fight-gems", mode: 1);

    /// <summary>
    /// The team battle for gems with four fighters standing shoulder to shoulder, their names and bars one over the
    /// other; then the view stopped with a rival by the top right corner, its label inside the screen and clear of the
    /// buttons.
    /// </summary>
    [Shot]
    public static void CrowdedLabels(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.ChooseMode(PlayType.DiamondV3);
        PlayerGlobalSettings.Instance.mapIndex =
            1 + Array.IndexOf(GameData.Load<LevelSettings>("game.yaml").pvpLevels.SceneNames, "Arena_spring");
        game.Click("PLAY");
        game.UntilFight(90f);
        Target self = Player.LocalPlayerInstance!.Get<Target>()!;
        Target[] others = [.. HealthDamageManager.instance!.healthDict.Keys.Where(target => target != self)];
        foreach (Target other in others)
            other.bot!.commander!.Enabled = false;
        for (int i = 0; i < 3; i++)
            others[i].Node.Position = self.Node.Position - new Vector2(3f * (i + 1), -0.5f * (i + 1));
        game.Seconds(1.2f);
        album.Save("labels-crowd");

        Target rival = others.First(other => other.teamID != self.teamID);
        game.HoldTheCameraByTheCornerOf(rival);
        game.Seconds(0.5f);
        album.Save("labels-corner");
    }

    /// <summary>The hand-set battle again, with the danger zone closed in to a third of the arena.</summary>
    [Shot]
    public static void ClosingZone(GameDriver game, Album album)
    {
        BattleHud(game, album);
        Node circle = RaidCall.instance!.raidCallZone.Node;
        circle.CancelTweens();
        circle.LocalScale = new Vector2(0.2f);
        game.Seconds(0.2f);
        album.Save("closing-zone");
    }

    /// <summary>The bot duel's round title, with the round's number in its digits.</summary>
    [Shot]
    public static void RoundNumber(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.playMode = 2;
        PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.FaceToFace;
        game.Click("PLAY");
        game.Until(() => Scenes.Find<UI_Start>(includeInactive: true) is { round_end: true }, 120f);
        album.Save("round-number");
    }

    private static void PlayAndShoot(GameDriver game, Album album, string name, int? mode)
    {
        game.LaunchSeasoned();
        if (mode is { } index)
            game.ChooseMode(chosen => chosen.ModeIndex == index);
        game.Click("PLAY");
        game.UntilScene("Arena", 90f);
        game.Until(() => StaticSettings.IsGameStarted, 30f);
        game.Hold(Key.D);
        game.Seconds(1.2f);
        game.Release(Key.D);
        game.Seconds(3f);
        // The moment of a hit in view, when its number has popped.
        game.TryUntil(
            () => Scenes.FindAll<NumberPop>().Any(pop => Camera.Sees(pop.Node.Position) && pop.Node.LocalScale.X > 1f),
            8f
        );
        album.Save(name);
        game.Seconds(14f);
        album.Save(name + "-later");
    }

    /// <summary>A gem battle set by hand, three heroes on the screen, with the score, the radar, a gem and a hit's number.</summary>
    [Shot]
    public static void BattleHud(GameDriver game, Album album)
    {
        // A player with skills, and the battle reads its mode from the record's choice, as the play button leaves it.
        game.LaunchSeasoned();
        ScoreData.eventData.playEventData = game.ChooseMode(PlayType.DiamondV3);
        game.Load("Arena_spring");
        Node player = StandIn(game, HeroType.TinyKnight, new Vector2(-22f, 5f), local: true, team: 0, "Player 4821");
        Node ally = StandIn(game, HeroType.RoninPanda, new Vector2(2f, 28f), local: false, team: 0, "Ottilie");
        Node enemy = StandIn(game, HeroType.PowerfulCrocodile, new Vector2(26f, 12f), local: false, team: 1, "Marlow");
        CameraGroupSetup director = CameraGroupSetup.instance!;
        director.SetCameraPosition(player);
        director.AddTargetCameraPosition(ally);
        director.AddTargetCameraPosition(enemy);
        foreach (GroupMember member in director.group!.Members.Skip(1))
            (member.weight, member.radius) = (1f, 8f);
        // The round starts as the countdown ends it: the clock shows and runs in the score pill, and the controls come up.
        MultiplayerManager round = Scenes.Find<MultiplayerManager>()!;
        round.TimerUI?.Active = true;
        round.StartGame();
        foreach (Node fighter in new[] { player, ally, enemy })
            GameEvents.SpawnObjects.Broadcast(fighter);
        Scenes.Find<HubRadarSC>()!.CheckRadar();
        FillTeamSlots(
            [(player, "Player 4821"), (ally, "Ottilie"), (null, "Pipkin")],
            [(enemy, "Marlow"), (null, "Bramble"), (null, "Juniper")]
        );
        Node gem = PickupTemplates.Gem.Instantiate(new Vector2(-34f, 28f));
        gem.Get<Body>()!.Kind = BodyKind.Kinematic;
        RaidCall.instance!.StartRaidCall(90f);
        game.Seconds(2.5f);
        enemy.Get<Health>()!.health = 512f;
        enemy.Get<HeroHealthUI>()!.UpdateHealth();
        ally.Get<Health>()!.health = 1290f;
        ally.Get<HeroHealthUI>()!.UpdateHealth();
        Node hit = HitNumbers.Damage.Instantiate(enemy.Position + new Vector2(-9f, 1f));
        hit.Get<HealingNumbers>()!.SetNumbers(187);
        game.Seconds(0.25f);
        album.Save("battle-hud");
    }

    /// <summary>The team slots at the top as a battle fills them, with the heroes off the screen drawn in as well.</summary>
    private static void FillTeamSlots((Node? fighter, string name)[] own, (Node? fighter, string name)[] rivals)
    {
        HealthDamageManager ledger = HealthDamageManager.instance!;
        HeroType[] absent = [HeroType.SailorFluffyChicken, HeroType.LordAntelope, HeroType.LionKing];
        int next = 0;
        void Fill(HealthDamageManager.PlayerV3UI[] slots, (Node? fighter, string name)[] team)
        {
            for (int i = 0; i < slots.Length && i < team.Length; i++)
            {
                Health? health = team[i].fighter?.Get<Health>();
                HeroType hero =
                    health?.Node.Name is { } name && Enum.TryParse(name, out HeroType type) ? type : absent[next++];
                slots[i]
                    .SetPlayerInfo(
                        new HealthDamageManager.PlayerInfo
                        {
                            playerName = team[i].name,
                            heroType = hero,
                            health = health,
                        }
                    );
            }
        }
        Fill(ledger.LeftTeamUI, own);
        Fill(ledger.RightTeamUI, rivals);
    }

    private static Node StandIn(GameDriver game, HeroType hero, Vector2 at, bool local, int team, string name)
    {
        var fighter = new Node(hero.ToString()) { Position = at, Active = false };
        FighterRig rig = FighterRig.Build(fighter, hero, local ? Layers.Body : Layers.EnemyBody);
        Fighter health = local ? fighter.Add(rig.Fit(new Player())) : fighter.Add(rig.Fit(new Bot()));
        Scenes.Active.Add(fighter);
        health.playerName = name;
        health.health = health.startHealth = local ? 874f : 1290f;
        health.isTarget = true;
        Target target = fighter.Add(
            new Target
            {
                teamID = team,
                health = health,
                type = local || team == 0 ? TargetType.Player : TargetType.Bot,
                player = health as Player,
                bot = health as Bot,
            }
        );
        health.current = target;
        health.bot = health as Bot;
        health.pl = health as Player;
        target.SpotLight = SpotLightSC.Build(fighter);
        fighter.Add(new HeroHealthUI());
        if (local)
            Player.LocalPlayerInstance = fighter;
        fighter.Active = true;
        game.Frames();
        return fighter;
    }
}
