namespace Kettlebrawl.Battle;

/// <summary>
/// Drops a random item of its list at a fixed interval once the round starts, until the closing slide. Online the
/// master chooses the item and every peer is told which.
/// </summary>
public sealed class ItemSpawnSC : Component
{
    /// <summary>Seconds of the spawn effect before the item drops.</summary>
    private const float LeadIn = 2f;

    private static readonly RemoteCall<string> SpawnObjectCall = new("SpawnObject", SentBy.Master);

    /// <summary>Seconds before the first drop.</summary>
    public float delaySpawn = 5f;

    /// <summary>Seconds between drops.</summary>
    public float timeSpawn = 12f;

    public Template[] ListItems = [];
    public NetworkView? pview;
    public bool start;
    public ResultsHandler? handler;

    /// <summary>Where items appear; without it, here.</summary>
    public Node? dropPosition;

    public ParticleEmitter? spawnEffect;

    private Vector2 DropAt => (dropPosition ?? Node).Position;

    public void StartSpawn()
    {
        start = true;
        After(delaySpawn, () => Run(Spawn()));
    }

    public void OnSlideMiddle() => start = false;

    public Template GetRandomItem() => ListItems[Rng.Range(0, ListItems.Length)];

    /// <summary>The offline drop, from the pool.</summary>
    public void SpawnObject(Template item)
    {
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(item, DropAt) is { } dropped)
            Appear(dropped);
    }

    /// <summary>The remote drop: the master makes the room object that every peer sees.</summary>
    public void SpawnObject(string name)
    {
        if (Array.Find(ListItems, item => item.Name == name) is not { } template)
            return;
        if (Realtime.InstantiateRoomObject(template, Node.Position) is { } dropped)
            Appear(dropped);
    }

    public void SendMessageSpawn(Node item)
    {
        if (
            !UtilitySC.isTutorial
            && start
            && !((handler.IfExists() ?? ResultsHandler.instance.IfExists())?.gameOver ?? false)
        )
            GameEvents.SpawnObjects.Broadcast(item);
    }

    protected override void OnCreated()
    {
        pview = Node.Get<NetworkView>();
        pview?.On(SpawnObjectCall, SpawnObject);
        // Online the master's drops are room objects, which the other peer makes only from templates it allows.
        foreach (Template item in ListItems)
            Realtime.AllowRoomObject(item);
        spawnEffect ??= Node.GetInChildren<ParticleEmitter>();
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.StartSpawn, StartSpawn);
        Listen(GameEvents.SlideMiddle, OnSlideMiddle);
    }

    private void Appear(Node item)
    {
        item.Position = DropAt;
        item.Active = true;
        SendMessageSpawn(item);
    }

    private IEnumerable<Wait> Spawn()
    {
        while (start && ListItems.Length > 0)
        {
            spawnEffect?.Play();
            yield return Wait.Seconds(LeadIn);
            if (!Realtime.InRoom)
                SpawnObject(GetRandomItem());
            else if (Realtime.IsMaster)
                pview?.Send(SpawnObjectCall, GetRandomItem().Name);
            yield return Wait.Seconds(timeSpawn);
        }
    }
}
