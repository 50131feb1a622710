namespace Kettlebrawl.Battle;

/// <summary>
/// Beside the loading scene's controller: tells the room which hero this player brings, and keeps the names that the
/// battle shows over each fighter, by actor number, as the players announce themselves.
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
        public required CharacterStoreData characterData;

        public HeroType GetCharacterType => type;

        public CharacterStoreData GetData => characterData;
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

    private NetworkView? view;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    protected override void OnCreated()
    {
        launcher = Node.Get<Launcher>();
        setPlayer = false;
        setBot = false;
        Record.ListNamePVP.Clear();
        if (all.Count == 0)
            all =
            [
                .. HeroTypeHelper
                    .AvailableHeroes()
                    .Select(hero => new Avatar { type = hero, characterData = CharacterStoreData.Of(hero) }),
            ];
        view = Node.Get<NetworkView>() ?? Node.Add(new NetworkView());
        // The actor number in the call is the sender's claim; the server's stamp is what counts.
        view.On(SetAvatarCall, (_, hero, name) => SetIcon(Realtime.Sender.Actor, hero, name));
    }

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

    /// <summary>Files a player's name; a name replayed for an actor already known leaves the first.</summary>
    public void SetIcon(int actorNumber, string heroTypeName, string playerName)
    {
        HeroType? announced = StringToCharacterType(heroTypeName);
        Avatar? entry = announced is null
            ? null
            : all.FirstOrDefault(avatar => avatar.characterData.characterType == announced);
        bool people = Record.playIndex is (int)EventModeData.PlayMode.PVP or (int)EventModeData.PlayMode.FriendVS;
        string? shown = people ? playerName : entry?.characterData.CharacterName.ToUpperInvariant();
        if (shown is null)
            return;
        Record.ListNamePVP.TryAdd(actorNumber, shown);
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
        if (!setPlayer)
            Run(PlayerStep());
    }

    /// <summary>The hero whose name a peer sent, or none for a name that is no hero.</summary>
    public static HeroType? StringToCharacterType(string text) =>
        Enum.GetValues<HeroType>().Cast<HeroType?>().FirstOrDefault(hero => hero.ToString() == text);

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
