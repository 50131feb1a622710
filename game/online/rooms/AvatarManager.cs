namespace Kettlebrawl.Battle;

/// <summary>
/// Beside the loading scene's controller: knows every hero's avatar, tells the room which hero this player brings,
/// keeps the names that the battle shows over each fighter, by actor number, as the players announce themselves, and
/// puts the two fighters of a duel on the versus screen as they become known.
/// </summary>
public sealed class AvatarManager : Component
{
    /// <summary>Any peer announces itself; the name is filed under the actor the server says sent it.</summary>
    public static readonly RemoteCall<int, string, string> SetAvatarCall = new(
        "SetAvatar",
        SentBy.Anyone,
        SendTo.AllBuffered
    );

    /// <summary>One hero's entry.</summary>
    public sealed class Avatar
    {
        public required HeroType type;

        /// <summary>The hero's pictures by class; the last holds for every class beyond it.</summary>
        public required List<Sprite> ListSprite;

        public required CharacterStoreData characterData;

        /// <summary>The hero as designed.</summary>
        public CharacterObject? data;

        public HeroType GetCharacterType => type;

        public CharacterStoreData GetData => characterData;

        public Sprite GetSprite => ListSprite[Math.Clamp((int)(data?.type ?? default), 0, ListSprite.Count - 1)];
    }

    /// <summary>Every hero that can be chosen or announced.</summary>
    public List<Avatar> all = [];

    public CharacterObject? playerObject;
    public int levelButtonID;
    public bool setPlayer;

    /// <summary>Whether the bot of a duel has been dressed; once per loading scene.</summary>
    public bool setBot;

    /// <summary>The online duel found nobody, or lost its opponent, and is played against a bot.</summary>
    public bool botpvp;

    public Launcher? launcher;

    /// <summary>The versus screen and its two sides: this player's and the opponent's.</summary>
    public Node? versus;
    public Launcher.AvatarIcon? playerIcon;
    public Launcher.AvatarIcon? enemyIcon;

    /// <summary>The line that tells the player that an online duel goes on against a bot.</summary>
    public Node? botNotice;

    private NetworkView? view;

    /// <summary>The modes fought one against one, which the versus screen introduces.</summary>
    public static bool IsDuel => EventModeData.IsDuel(Record.playIndex);

    protected override void OnCreated()
    {
        launcher = Node.Get<Launcher>();
        setPlayer = false;
        setBot = false;
        Record.ListNamePVP.Clear();
        if (all.Count == 0)
            all = [.. HeroTypeHelper.AvailableHeroes().Select(EntryOf)];
        view = Node.GetOrAdd<NetworkView>();
        // The actor number in the call is the sender's claim; the server's stamp is what counts.
        view.On(SetAvatarCall, (_, hero, name) => SetIcon(Realtime.Sender.Actor, hero, name));
    }

    protected override void OnStart()
    {
        if (versus is null || !IsDuel)
            return;
        versus.Active = true;
        SetPlayerIcon();
    }

    private static Avatar EntryOf(HeroType hero) =>
        new()
        {
            type = hero,
            ListSprite = [HeroLook.Portrait(hero)],
            characterData = CharacterStoreData.Of(hero),
            data = CharacterData.instance.FindHeroData(hero),
        };

    /// <summary>Announces this player to the room: its hero and its name.</summary>
    public void Announce() =>
        view?.Send(SetAvatarCall, Realtime.LocalActor, GetHeroType().ToString(), Record.playerName ?? "");

    /// <summary>The selected hero; one without a record is announced as the hero every player owns.</summary>
    public HeroType GetHeroType()
    {
        LoadPlayerObject();
        HeroType chosen = playerObject!.characterType;
        return all.FirstOrDefault(entry => entry.type == chosen)?.type ?? HeroTypeHelper.DefaultHero;
    }

    /// <summary>The hero's avatar, or none for a hero without an entry.</summary>
    public Sprite? GetAvatar(HeroType type) => Entry(type)?.GetSprite;

    /// <summary>The hero's record as designed, or none for a hero without an entry.</summary>
    public CharacterObject? GetHeroData(HeroType type) => Entry(type)?.data;

    /// <summary>Files a player's name; a name replayed for an actor already known leaves the first.</summary>
    public void SetIcon(int actorNumber, string heroTypeName, string playerName)
    {
        HeroType? announced = StringToCharacterType(heroTypeName);
        Avatar? entry = announced is null
            ? null
            : all.FirstOrDefault(avatar => avatar.characterData.characterType == announced);
        bool people = EventModeData.IsOnlineDuel(Record.playIndex);
        string? shown = people ? playerName : entry?.characterData.CharacterName.ToUpperInvariant();
        if (shown is null || !Record.ListNamePVP.TryAdd(actorNumber, shown))
            return;
        if (entry is not null)
            Show(actorNumber == Realtime.LocalActor ? playerIcon : enemyIcon, entry.type, shown);
    }

    /// <summary>The room is left before its duel: its names go, and the opponent's side waits for the next.</summary>
    public void ForgetRoom()
    {
        Record.ListNamePVP.Clear();
        enemyIcon?.Clear();
    }

    /// <summary>This player's side of the versus screen, with its own hero and name.</summary>
    public void SetPlayerIcon()
    {
        setPlayer = true;
        HeroType hero = GetHeroType();
        Show(playerIcon, hero, Record.playerName ?? "", playerObject!.characterType == hero ? playerObject.type : null);
    }

    /// <summary>The bot of a duel on the opponent's side, once the line-up has drawn it.</summary>
    public void SetBotAvatar()
    {
        if (ScoreData.instance.ListInfoData.GetValueOrDefault(ScoreData.EnemyTeam)?.FirstOrDefault() is { } bot)
            Show(enemyIcon, bot.hero, bot.playerName);
    }

    /// <summary>Calls back after a delay; with <paramref name="onlyOne"/>, only the first time.</summary>
    public void SetBotAvatarAsync(bool onlyOne, Action? callback, float delay)
    {
        if (onlyOne && setBot)
            return;
        setBot = true;
        Run(After());

        IEnumerable<Wait> After()
        {
            yield return Wait.Seconds(delay);
            callback?.Invoke();
        }
    }

    /// <summary>A bot duel is loading: the player's own hero is read once.</summary>
    public void SetLevelID(int id, bool loadBot)
    {
        levelButtonID = id;
        if (!setPlayer)
            Run(PlayerStep());
    }

    /// <summary>The online duel goes on against a bot: the player's own hero is read once, as for any bot duel.</summary>
    public void SetBotFromPvPDisconnect()
    {
        botpvp = true;
        botNotice.IfExists()?.Active = true;
        if (!setPlayer)
            Run(PlayerStep());
    }

    /// <summary>The hero whose name a peer sent, or none for a name that is no hero.</summary>
    public static HeroType? StringToCharacterType(string text) =>
        Enum.GetValues<HeroType>().Cast<HeroType?>().FirstOrDefault(hero => hero.ToString() == text);

    private Avatar? Entry(HeroType type) => all.FirstOrDefault(entry => entry.type == type);

    /// <summary>Puts a fighter on its side: its hero's avatar and class, the hero's name and the player's.</summary>
    private void Show(Launcher.AvatarIcon? side, HeroType hero, string playerName, ClassType? rank = null)
    {
        if (side is null || Entry(hero) is not { } entry)
            return;
        Sprite badge = ScoreData.GetClassTypeImage((int)(rank ?? entry.data?.type ?? default));
        side.SetAvatarInfo(entry.GetSprite, badge, entry.characterData.CharacterName.ToUpperInvariant(), playerName);
        side.backing.Color = HeroLook.Of(hero).theme;
    }

    private IEnumerable<Wait> PlayerStep()
    {
        yield return Wait.Seconds(1f);
        setPlayer = true;
        LoadPlayerObject();
        yield return Wait.Frame;
    }

    private void LoadPlayerObject()
    {
        HeroType selected = Record.selectedType;
        playerObject = Enum.IsDefined(selected)
            ? HeroTypeHelper.LoadHero(selected)
            : HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
    }
}
