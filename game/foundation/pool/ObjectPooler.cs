namespace Kettlebrawl.Foundation;

/// <summary>
/// A battle scene's pool of effects, items and bullets. It hands out inactive instances: the caller activates one, and
/// it is back in the pool once it is inactive again. A template without an entry in the lists is pooled with an
/// entry's defaults, so an effect that is not listed carries its own <see cref="OnDisablePoolerMessage"/>.
/// </summary>
public sealed class ObjectPooler : Component, IOneOfAKind<ObjectPooler>
{
    private const int MostItemsInAdvance = 2;

    /// <summary>Units from a fighter's chest down to where it appears from.</summary>
    private const float AppearEffectDrop = 3f;

    public static ObjectPooler instance => OneOfAKind<ObjectPooler>.Current!;

    public List<ObjectPoolItem> itemsToPool = [];
    public List<BulletsPoolItem> BulletsToPool = [];
    public Template? botShowUpEffect;

    private readonly Dictionary<Template, PoolShelf> shelves = [];

    /// <summary>Where instances wait until they are first taken.</summary>
    public Node pooledObjectParent => field ??= Node.Child("Items");

    public Node BulletParent => field ??= Node.Child("Bullets");

    /// <summary>How many instances the pool has made, in use or not.</summary>
    public int InstanceCount => shelves.Values.Sum(shelf => shelf.Count);

    /// <summary>Makes in advance, over a few frames, what the guns in the scene will need.</summary>
    public void CreatePoolItems() => Run(LazyStart());

    /// <returns>An inactive instance, or a live room object; null when there is none to give.</returns>
    public Node? GetPooledObject(Template? template, Vector2 position, float rotation = 0f) =>
        template is null ? null : Take(template, ItemShelf(template), position, rotation);

    public (CollisionEffectsController? bullet, bool isNetworkInstance) GetPooledBullet(
        Template template,
        Vector2 position,
        float rotation = 0f
    )
    {
        PoolShelf shelf = BulletShelf(template);
        var bullet = Take(template, shelf, position, rotation)?.Get<CollisionEffectsController>();
        return (bullet, bullet is not null && ComesFromRoom(shelf));
    }

    /// <summary>The effect with which a fighter appears. It is not pooled: the caller destroys it.</summary>
    public Node? GetAppearEffect(Vector2 position, float isScale = 1f) =>
        botShowUpEffect?.Instantiate(position with { Y = position.Y - AppearEffectDrop }, prepare: effect =>
        {
            effect.LocalScale *= isScale;
            effect.Active = true;
        });

    public Node? ObjectFromPool(Template template) => ItemShelf(template).TakeIdle();

    public Node? ExpandPool(Template template) => ItemShelf(template).Grow();

    public bool CheckHasPhoton(Template template) =>
        itemsToPool.Exists(item => item.pooledObject == template && item.hasPhotonView)
        || BulletsToPool.Exists(item => item.pooledBullet == template && item.hasPhotonView);

    protected override void OnCreated()
    {
        var listed = itemsToPool
            .Select(item => item.pooledObject)
            .Concat(BulletsToPool.Select(item => item.pooledBullet));
        foreach (Template template in listed.OfType<Template>().Where(CheckHasPhoton))
            Realtime.AllowRoomObject(template);
    }

    private static bool ComesFromRoom(PoolShelf shelf) => shelf.IsNetworked && Realtime.InRoom;

    private static Node? Take(Template template, PoolShelf shelf, Vector2 position, float rotation)
    {
        if (ComesFromRoom(shelf))
            return Realtime.InstantiateRoomObject(template, position, rotation);
        Node? taken = shelf.TakeIdle() ?? shelf.Grow();
        taken?.Place(position, rotation);
        return taken;
    }

    private static void Fill(PoolShelf shelf, int count)
    {
        if (!ComesFromRoom(shelf))
            shelf.FillTo(count);
    }

    private static Template?[] ImpactsOf(Template bullet) =>
        bullet.Prototype.Get<CollisionEffectsController>()?.effectsList is { } effects
            ? [effects.wallImpact, effects.bodyImpact, effects.obstacleImpact]
            : [];

    private IEnumerable<Wait> LazyStart()
    {
        Template[] bullets =
        [
            .. Scenes.FindAll<GunController>().Select(gun => gun.asset?.bullet).OfType<Template>().Distinct(),
        ];
        yield return Wait.Frame;
        foreach (Template impact in bullets.SelectMany(ImpactsOf).OfType<Template>())
            Fill(ItemShelf(impact), Math.Min(ItemEntry(impact).pooledAmount, MostItemsInAdvance));
        yield return Wait.Frame;
        foreach (Template bullet in bullets)
            Fill(BulletShelf(bullet), BulletEntry(bullet).pooledAmount);
    }

    private ObjectPoolItem ItemEntry(Template template) =>
        itemsToPool.Find(item => item.pooledObject == template) ?? new() { pooledObject = template };

    private BulletsPoolItem BulletEntry(Template template) =>
        BulletsToPool.Find(item => item.pooledBullet == template) ?? new() { pooledBullet = template };

    private PoolShelf ItemShelf(Template template)
    {
        if (shelves.TryGetValue(template, out PoolShelf? shelf))
            return shelf;
        ObjectPoolItem entry = ItemEntry(template);
        return shelves[template] = new(
            template,
            pooledObjectParent,
            entry.willGrow,
            CheckHasPhoton(template),
            entry.isEffect
        );
    }

    private PoolShelf BulletShelf(Template template)
    {
        if (shelves.TryGetValue(template, out PoolShelf? shelf))
            return shelf;
        bool willGrow = BulletEntry(template).willGrow;
        return shelves[template] = new(template, BulletParent, willGrow, CheckHasPhoton(template), isEffect: false);
    }
}
