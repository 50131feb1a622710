namespace Kettlebrawl.Weapons;

/// <summary>
/// A level's token drop: every so often a pickup token of its kind appears, naming a gun, a shield, a booster or an
/// item from the registry. Online the master picks the name and confirms who took a token.
/// </summary>
public sealed class SpawnItem : Component
{
    private static readonly RemoteCall<string, int> SpawnObjectCall = new("SpawnObjectNetwork", SentBy.Master);
    private static readonly RemoteCall<int, int, string> OnTakeItemCall = new("OnTakeItemNetwork", SentBy.Master);

    /// <summary>How many gun kinds a gun spawner offers.</summary>
    private const int GunChoices = 4;

    private const float EffectLead = 1f;

    public DropType type;

    /// <summary>One token template for each kind of item, in the order of the kinds.</summary>
    public Template?[] tokens = [];

    /// <summary>Seconds between drops.</summary>
    public float timeSpawn = 15f;

    public DropType currentType;
    public ParticleEmitter? effect;
    public bool start;
    public bool spawned;
    public List<WeaponType> ListWeapon = [];
    public NetworkView? view;

    public enum DropType
    {
        Gun,
        Shield,
        Boost,
        BoostAndShield,
        InstantItem,
        CustomWeapon,
        Other,
    }

    private static WeaponArmSC? Registry => WeaponArmSC.instance.IfExists();

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(SpawnObjectCall, SpawnObjectNetwork);
        view?.On(OnTakeItemCall, OnTakeItemNetwork);
        effect ??= Node.GetInChildren<ParticleEmitter>();
    }

    protected override void OnStart()
    {
        if (type != DropType.Gun || Registry is not { } registry)
            return;
        var own = new RandomStream(Rng.FreshSeed());
        ListWeapon = [.. registry.ListPlayerGun.OrderBy(_ => own.Value).Take(GunChoices).Select(entry => entry.type)];
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.StartSpawn, StartSpawn);
        Listen(GameEvents.SlideMiddle, OnSlideMiddle);
    }

    public void StartSpawn()
    {
        start = true;
        Run(Drops());
    }

    public void OnSlideMiddle() => start = false;

    private IEnumerable<Wait> Drops()
    {
        while (start && !spawned && ResultsHandler.instance.IfExists() is not { gameOver: true })
        {
            spawned = true;
            effect?.Play();
            yield return Wait.Seconds(EffectLead);
            currentType =
                type == DropType.BoostAndShield ? (Rng.Value > 0.5f ? DropType.Boost : DropType.Shield) : type;
            if (!Realtime.InRoom)
                SpawnObject(GetItem(), (int)currentType);
            else if (Realtime.IsMaster && view is not null)
                view.Send(SpawnObjectCall, GetItem(), (int)currentType);
            yield return Wait.Seconds(timeSpawn);
            spawned = false;
        }
    }

    /// <summary>The name of the next item: one of the spawner's gun kinds, or any of the registry's of its kind.</summary>
    public string GetItem() =>
        currentType == DropType.Gun && ListWeapon.Count > 0 ? Rng.Pick(ListWeapon).ToString() : GetRandomItem();

    public string GetRandomItem()
    {
        if (Registry is not { } registry)
            return "";
        string[] names = currentType switch
        {
            DropType.Gun => [.. registry.ListPlayerGun.Select(e => e.type.ToString())],
            DropType.Shield => [.. registry.ListPlayerShield.Select(e => e.type.ToString())],
            DropType.Boost => [.. registry.DroppedBoostNames()],
            DropType.InstantItem => [.. registry.ListInstantItem.Select(e => e.type.ToString())],
            DropType.CustomWeapon => [.. registry.ListCustomWeaponItem.Select(e => e.type.ToString())],
            _ => [],
        };
        return names.Length == 0 ? "" : Rng.Pick(names);
    }

    public void SpawnObjectNetwork(string name, int dropType) => SpawnObject(name, dropType);

    /// <summary>A new token of the kind, naming the item, at the spawner.</summary>
    public void SpawnObject(string name, int dropType)
    {
        if (string.IsNullOrEmpty(name) || name.Contains("None") || name.Contains("none"))
            return;
        int index = dropType > (int)DropType.Boost ? dropType - 1 : dropType;
        if (index < 0 || index >= tokens.Length || tokens[index] is not { } template)
            return;
        Node token = template.Instantiate(Node, copy => copy.Active = false);
        token.Get<DropObject>()?.SetObject(name, Realtime.InRoom ? view?.Id ?? 0 : 0);
        token.Position = Node.Position;
        token.Active = true;
        bool tutorial = UtilitySC.SceneName.Contains(UtilitySC.TutScene, StringComparison.Ordinal);
        if (!tutorial && start && ResultsHandler.instance.IfExists() is not { gameOver: true })
            GameEvents.SpawnObjects.Broadcast(token);
    }

    /// <summary>A token was touched: the master tells every peer who takes it.</summary>
    public void TakeItemNetwork(int id, int itemType, string name)
    {
        if (Realtime.IsMaster && view is not null)
            view.Send(OnTakeItemCall, id, itemType, name);
    }

    public void OnTakeItemNetwork(int id, int itemType, string name)
    {
        if (NetworkView.Find(id)?.Node.Get<Target>() is { } taker)
            Registry?.GetItem(taker, itemType, name);
    }

    public void OnTakeItem(Target taker, int itemType, string name) => Registry?.GetItem(taker, itemType, name);
}
