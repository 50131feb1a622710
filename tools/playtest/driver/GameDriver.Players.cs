using Kettlebrawl.Backend;

namespace Kettlebrawl.Playtest;

public sealed partial class GameDriver
{
    /// <summary>
    /// Whether the driver answers the consent panel of the first scene as soon as it asks, as a player who agrees:
    /// the switch, then the accept button. Off, the panel waits for the caller's own clicks.
    /// </summary>
    public bool AgreesToPrivacy { get; set; } = true;

    private bool answeringConsent;

    private void AnswerConsent()
    {
        if (!AgreesToPrivacy || answeringConsent || Scenes.Active.Name != StartScene.Name)
            return;
        if (Scenes.Find<GDPR>() is not { IsAsking: true })
            return;
        answeringConsent = true;
        try
        {
            Click("Agree");
            Click("ACCEPT");
        }
        finally
        {
            answeringConsent = false;
        }
    }

    /// <summary>
    /// Saves the record of a player who is past the tutorial and has answered the consent panel, with cups for every
    /// mode and money to spend.
    /// </summary>
    public void Season()
    {
        var record = new PlayerGlobalSettings
        {
            gdpr = true,
            tutorialsFinished = 3,
            customMenu = 8,
            isFinishedTut = true,
            level = 8,
            points = 5000,
            souls = 120,
            powerPoint = 200,
            cupPoint = 0,
            totalCupPoint = 1500,
        };
        // Closing the game saves the live record, so this one must take its place.
        PlayerGlobalSettings.Instance = record;
        record.LoadSelectedCharacter();
        record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
    }

    /// <summary>Launches as a seasoned player and waits for the menu.</summary>
    public GameDriver LaunchSeasoned()
    {
        Season();
        Launch();
        UntilScene("Menu");
        Seconds(1.5f);
        return this;
    }

    /// <summary>
    /// Stages one bot on a real arena, with the arena's zone and graph, its feet at a place and its commander off,
    /// before the battle has started: the caller sends it on its way.
    /// </summary>
    /// <param name="pooled">Gives the scene a pool, which guns handed to the bot and its shots come from.</param>
    /// <param name="alsoBuild">Adds more to the scene, a camera say.</param>
    public Bot StageABot(
        MapData map,
        Vector2 feet,
        HeroType hero = HeroType.PowerfulCrocodile,
        bool pooled = false,
        Action<Scene>? alsoBuild = null
    )
    {
        Bot bot = null!;
        Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            if (pooled)
                scene.Add("Pool").Add(new ObjectPooler());
            StaticSettings.IsGameStarted = false;
            bot = Bot.TemplateOf(hero).Instantiate(feet + new Vector2(0f, FighterRig.StandingHeight)).Get<Bot>()!;
            alsoBuild?.Invoke(scene);
        });
        bot.commander!.Enabled = false;
        return bot;
    }

    /// <summary>
    /// Stages a bot on the spring arena in a mode whose rivals' bullets hit the rivals, its feet at x 30, beside a
    /// second bot standing at x <paramref name="rivalX"/>, before the battle has started.
    /// </summary>
    public (Bot Bot, Bot Rival) StageABotAndARival(EventModeData.PlayMode mode, float rivalX)
    {
        PlayerGlobalSettings.Instance.playIndex = (int)mode;
        Bot rival = null!;
        Bot bot = StageABot(
            MapData.Of("Arena_spring"),
            new Vector2(30f, 0f),
            HeroType.TinyKnight,
            pooled: true,
            alsoBuild: scene =>
            {
                scene.Add("Rules").Add(new RivalBullets());
                rival = (Bot)SpawnAFighter(scene, bot: true, new Vector2(rivalX, 0f));
            }
        );
        return (bot, rival);
    }

    /// <summary>Starts the battle, lays a gun at a staged bot's feet and plays until the bot holds it.</summary>
    public void ArmTheBot(Bot bot, WeaponType gun)
    {
        StaticSettings.IsGameStarted = true;
        Seconds(0.5f);
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(gun), bot.Node.Position)!.Active = true;
        Until(() => bot.IsBotHasGun(), 2f);
    }

    /// <summary>
    /// Sets a fighter's whole body down with its chest at a place, as though it had stood there: every part sleeps
    /// through the move and wakes a frame later, moving at the velocity given, or at rest.
    /// </summary>
    public void SetDown(Health fighter, Vector2 chest, Vector2? velocity = null)
    {
        foreach (Body body in fighter.bodyRB)
            body.Sleep();
        fighter.Node.Position = chest;
        Frames();
        foreach (Body body in fighter.bodyRB)
        {
            if (velocity is { } moving)
                body.Velocity = moving;
            body.Wake();
        }
    }

    /// <summary>
    /// Sends a staged bot to its goal as its commander sends it, asking again whenever a way is over, until its body is
    /// within reach of the goal or the seconds are up; tells whether it got there.
    /// </summary>
    public bool WalkABotTo(Bot bot, Vector2 goal, float seconds, float reach = 3f) =>
        WalkABotTo(bot, () => goal, seconds, reach);

    /// <summary>
    /// The same, the game run a step at a time: the bot asks for a way to where the goal is now, at the start and after
    /// every <paramref name="askEvery"/> seconds (every step when not given), unless it is still walking one;
    /// <paramref name="watch"/> sees the game after each step, told the seconds that had passed before it, and the walk
    /// also ends before a step once <paramref name="until"/> holds. A reach of 0 walks for all the seconds.
    /// </summary>
    public bool WalkABotTo(
        Bot bot,
        Func<Vector2> goal,
        float seconds,
        float reach = 3f,
        float step = 0.7f,
        float askEvery = 0f,
        bool exactEnd = true,
        Action<float>? watch = null,
        Func<bool>? until = null
    )
    {
        float stepsToAsk = MathF.Max(1f, MathF.Round(askEvery / step));
        for (
            float t = 0f;
            t < seconds && until?.Invoke() != true && Vector2.Distance(bot.Node.Position, goal()) > reach;
            t += step
        )
        {
            if (MathF.Round(t / step) % stepsToAsk == 0f && !bot.BusyWalking())
                bot.FindPathToPoint(goal(), null, 1f, exactEnd);
            Seconds(step);
            watch?.Invoke(t);
        }
        return Vector2.Distance(bot.Node.Position, goal()) <= reach;
    }

    /// <summary>
    /// Stages a real arena, with its zone and graph, the battle under way, and one fighter standing at a place: a bot
    /// with its commander off, or the player with the battle's controls.
    /// </summary>
    public Fighter StageAFighter(MapData map, bool bot, Vector2 feet)
    {
        Fighter fighter = null!;
        Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = true;
            fighter = SpawnAFighter(scene, bot, feet);
        });
        if (fighter is Bot walker)
            walker.commander!.Enabled = false;
        return fighter;
    }

    /// <summary>A bot or the player with the battle's controls, standing at a place in a scene being built.</summary>
    public static Fighter SpawnAFighter(Scene scene, bool bot, Vector2 feet)
    {
        Vector2 at = feet + new Vector2(0f, FighterRig.StandingHeight);
        if (bot)
            return Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(at).Get<Bot>()!;
        Player player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(at).Get<Player>()!;
        ControlHud.Build(scene, player);
        return player;
    }

    /// <summary>
    /// Opens the settings from the menu, asks to sign in and makes a new account there, as a player would, and waits
    /// until the game is signed in to it.
    /// </summary>
    public void MakeAnAccountFromTheMenu(string name, string password)
    {
        Click("Settings");
        Click("SETTINGS");
        Click("SIGN IN");
        AccountPanel panel = Scenes.Find<AccountPanel>()!;
        Until(() => panel.dialog.Active);
        panel.nameBox.Text = name;
        panel.passwordBox.Text = password;
        Click("NEW ACCOUNT");
        Until(() => PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE);
    }

    /// <summary>What the backend keeps of the signed-in player's record, asked for as the game asks for it.</summary>
    public UserData CloudRecord()
    {
        UserData? cloud = null;
        BackendClient.Current.GetUserData(
            new GetUserDataRequest(),
            data => cloud = data,
            error => throw new PlaytestException($"The backend refused the record: {error.Message}")
        );
        Until(() => cloud is not null);
        return cloud!;
    }
}
