namespace Kettlebrawl.Playtest;

public sealed partial class GameDriver
{
    /// <summary>
    /// Starts a battle of a mode, as the play button does with the record's choice of mode card and map, and waits for
    /// its loading screen.
    /// </summary>
    /// <param name="modeIndex">The mode card's place on the mode board.</param>
    /// <param name="mapIndex">The map list's choice, where the record's own should not stand: −1 for any map.</param>
    public GameDriver LoadBattle(EventModeData.PlayMode mode, int modeIndex, int? mapIndex = null)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)mode;
        record.playMode = modeIndex;
        if (mapIndex is { } map)
            record.mapIndex = map;
        LevelManager.LoadGame((int)mode);
        UntilScene(UtilitySC.LoadScene, 10f);
        return this;
    }

    /// <summary>
    /// Makes the first mode of the mode board that fits the next battle's, as choosing its card does, and gives it, so
    /// that a test may shorten its clock before the play button is pressed.
    /// </summary>
    public EventModeData.EventData ChooseMode(Func<EventModeData.EventData, bool> fits)
    {
        EventModeData.EventData mode = ScoreData.eventData.ListEvents.First(fits);
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)mode.PlayIndex;
        record.playMode = mode.ModeIndex;
        return mode;
    }

    public EventModeData.EventData ChooseMode(PlayType type) => ChooseMode(mode => mode.TypeIndex == type);

    /// <summary>
    /// Knocks the local player out by a rival's lethal blow, its body falling apart as a lethal hit makes it fall, and
    /// plays until it comes back as a new fighter, which it gives.
    /// </summary>
    public Node KnockOutAndRevive(float withinSeconds = 20f)
    {
        Node fallen = Player.LocalPlayerInstance!;
        Target self = fallen.Get<Target>()!;
        Target rival = HealthDamageManager.instance!.healthDict.Keys.First(target => target.teamID != self.teamID);
        Blows.Fell(rival, self);
        fallen.Get<Player>()!.Death(Vector2.Zero, Vector2.Zero, 0f);
        Until(() => Player.LocalPlayerInstance.Exists() && Player.LocalPlayerInstance != fallen, withinSeconds);
        return Player.LocalPlayerInstance!;
    }

    /// <summary>Plays until a battle's arena is the scene.</summary>
    public void UntilArena(float withinSeconds = 30f) =>
        Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), withinSeconds, "a battle scene");

    /// <summary>Plays until the arena is the scene, its fight has begun and every fighter in it has been announced.</summary>
    public void UntilFight(float withinSeconds = 40f)
    {
        UntilArena(withinSeconds);
        Until(
            () => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true },
            withinSeconds,
            "the fight"
        );
    }

    /// <summary>
    /// Stops the battle's camera following anyone and stands it with the top right corner of its view a little right
    /// of and above a fighter's chest, where a label by the corner reaches past the top.
    /// </summary>
    public void HoldTheCameraByTheCornerOf(Target fighter)
    {
        CameraRig rig = Scenes.Find<CameraRig>()!;
        rig.group = null;
        foreach (CameraExtension extension in rig.Node.Components.OfType<CameraExtension>())
            extension.Enabled = false;
        Rect view = Camera.MainView;
        rig.Position = fighter.Node.Position - new Vector2(view.Width / 2f - 2f, view.Height / 2f - 9f);
    }

    /// <summary>
    /// Starts a duel against one bot on any map, as the record stands, and plays into its fight; gives the local
    /// player, who can take a million points of damage.
    /// </summary>
    public Player EnterADuel()
    {
        LoadBattle(EventModeData.PlayMode.FaceToFace, 2, mapIndex: -1).UntilFight();
        Player me = Player.LocalPlayerInstance!.Get<Player>()!;
        me.SetHealth(1e6f);
        return me;
    }
}

/// <summary>Keeps a bot where it stands: it neither walks off nor takes what lies at its feet.</summary>
public sealed class StandStill : Component
{
    protected override void OnUpdate() => Node.Get<Bot>()!.alive = false;
}
