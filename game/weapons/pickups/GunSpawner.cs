namespace Kettlebrawl.Weapons;

/// <summary>
/// A level's gun drop: after a first delay, and then at a steady interval, one of its guns appears at a point or
/// somewhere in a box. Online the master chooses the gun and the place, and every peer shows it.
/// </summary>
public sealed class GunSpawner : Component
{
    /// <summary>The choice of gun and the x at which it drops, from the master.</summary>
    private static readonly RemoteCall<int, float> SelectGunCall = new("SelectGun", SentBy.Master);

    /// <summary>Seconds that the spawn effect plays on after the gun appears.</summary>
    private const float EffectTail = 3f;

    public SpawnType type;

    /// <summary>Width and height of the drop box; a zero box drops at the point.</summary>
    public Vector2 boundingBox;

    public DropItem[] items = [];

    /// <summary>Seconds between drops after the first.</summary>
    public float dropDeltaTime = 12f;

    /// <summary>Seconds to the first drop.</summary>
    public float startDelay = 3f;

    public ParticleEmitter? spawnEffect;

    /// <summary>Seconds between the effect and the gun.</summary>
    public float effectSpawnDelay = 0.4f;

    public Node? spawnPos;

    /// <summary>Above 0, the size of the dropped gun.</summary>
    public float scaleRate;

    public float time;
    public bool firstSpawn;
    public bool start;
    public bool waitForMessage = true;
    public ResultsHandler? handler;
    public NetworkView? view;

    public enum SpawnType
    {
        Point,
        Bound,
    }

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(SelectGunCall, SelectGun);
        spawnEffect ??= Node.GetInChildren<ParticleEmitter>();
    }

    protected override void OnStart()
    {
        start = !waitForMessage || UtilitySC.SceneName.Contains(UtilitySC.TutScene, StringComparison.Ordinal);
        handler = ResultsHandler.instance.IfExists();
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.StartSpawn, StartSpawn);
        Listen(GameEvents.SlideMiddle, OnSlideMiddle);
    }

    public void StartSpawn() => start = true;

    public void OnSlideMiddle() => start = false;

    public void ResetSpawn() => firstSpawn = false;

    protected override void OnUpdate()
    {
        if (!start)
            return;
        time += Time.Delta;
        if ((!firstSpawn && time >= startDelay) || (firstSpawn && time >= dropDeltaTime))
        {
            Drop();
            time = 0f;
            firstSpawn = true;
        }
    }

    /// <summary>The master draws the gun and the place; every peer restarts its own clock.</summary>
    private void Drop()
    {
        if (items.Length == 0 || !Realtime.HasAuthority)
            return;
        int index = Rng.Range(0, items.Length);
        float x = SpawnPoint().X;
        if (Realtime.InRoom && view is not null)
            view.Send(SelectGunCall, index, x);
        else
            SelectGun(index, x);
    }

    /// <summary>Shows the effect and, a moment later, the chosen gun at the given x.</summary>
    public void SelectGun(int index, float x)
    {
        if (index < 0 || index >= items.Length || !float.IsFinite(x))
            return;
        Vector2 at = new(x, spawnPos?.Position.Y ?? Node.Position.Y);
        if (spawnEffect is not null)
        {
            spawnEffect.Node.Position = at;
            spawnEffect.Play();
        }
        Run(Appear(items[index].gun, at));
    }

    private IEnumerable<Wait> Appear(Template gun, Vector2 at)
    {
        yield return Wait.Seconds(effectSpawnDelay);
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(gun, at) is { } dropped)
        {
            if (scaleRate > 0f)
                dropped.LocalScale = new Vector2(scaleRate);
            dropped.Active = true;
            bool tutorial = UtilitySC.SceneName.Contains(UtilitySC.TutScene, StringComparison.Ordinal);
            if (!tutorial && start && handler is not { gameOver: true })
                GameEvents.SpawnObjects.Broadcast(dropped);
        }
        yield return Wait.Seconds(EffectTail);
        spawnEffect?.Stop();
    }

    /// <summary>The spawner's point, or a random x across its box; a fixed spawn point overrides both.</summary>
    public Vector2 SpawnPoint()
    {
        if (spawnPos is not null)
            return spawnPos.Position;
        Vector2 at = Node.Position;
        if (type != SpawnType.Bound)
            return at;
        if (boundingBox == Vector2.Zero)
        {
            type = SpawnType.Point;
            return at;
        }
        return new Vector2(Rng.Range(at.X - boundingBox.X / 2f, at.X + boundingBox.X / 2f), at.Y);
    }
}

/// <summary>A gun that a spawner can drop, and its authored weight.</summary>
public sealed record DropItem(Template gun, int dropChance = 1);
