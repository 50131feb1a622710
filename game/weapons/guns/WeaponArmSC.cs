namespace Kettlebrawl.Weapons;

/// <summary>
/// The battle's registry of everything that can appear in the arena: guns, shields, boosters, thrown items and
/// weapon items, with their pickup pictures. It turns a kind and a name into an object at a fighter.
/// </summary>
public sealed class WeaponArmSC : Component, IOneOfAKind<WeaponArmSC>
{
    /// <summary>A gun name that stands for the crocodile gun.</summary>
    private const string NoGunName = "None";

    public static WeaponArmSC? instance => OneOfAKind<WeaponArmSC>.Current;

    public List<GunType> ListPlayerGun = [];
    public List<DefenseType> ListPlayerShield = [];
    public List<BoosterType> ListPlayerBonus = [];
    public List<InstantItemType> ListInstantItem = [];
    public List<CustomWeaponItemType> ListCustomWeaponItem = [];
    public List<WeaponImage> ListDropWeaponSprite = [];
    public List<ShieldImage> ListDropShieldSprite = [];
    public List<BonusImage> ListDropBonusSprite = [];
    public List<InstantItemImage> ListInstantItemSprite = [];
    public List<CustomWeaponItemImage> ListCustomWeaponSprite = [];

    /// <summary>The amoeba pickup, which drops among the boosts by the name of its kind.</summary>
    public Template? ameba;

    public static Sprite GetIcon(WeaponType type) => Art.Get($"guns/{type}/gun");

    public static Sprite GetIcon(ShieldType type) => Art.Get($"shields/{type}");

    public static Sprite GetIcon(BonusType type) => Art.Get($"boosts/{type}");

    /// <summary>A registry that lists all the guns, with their pictures.</summary>
    public static WeaponArmSC WithEveryGun() =>
        new()
        {
            ListPlayerGun = [.. GunTemplates.Kinds.Select(kind => new GunType(kind, GunTemplates.Of(kind)))],
            ListDropWeaponSprite =
            [
                .. GunTemplates.Kinds.Select(kind => new WeaponImage(kind, Art.Find($"guns/{kind}/gun"))),
            ],
            ListPlayerShield =
            [
                .. ShieldTemplates.Kinds.Select(kind => new DefenseType(kind, ShieldTemplates.Pickup(kind))),
            ],
            ListDropShieldSprite =
            [
                .. ShieldTemplates.Kinds.Select(kind => new ShieldImage(kind, ShieldTemplates.Icon(kind))),
            ],
            ListPlayerBonus = [.. BoostTemplates.Kinds.Select(kind => new BoosterType(kind, BoostTemplates.Of(kind)))],
            ListDropBonusSprite =
            [
                .. BoostTemplates.Kinds.Select(kind => new BonusImage(kind, BoostTemplates.Icon(kind))),
            ],
            ListInstantItem =
            [
                .. WeaponItemPickups.ThrownKinds.Select(kind => new InstantItemType(kind, WeaponItemPickups.Of(kind))),
            ],
            ListInstantItemSprite =
            [
                .. WeaponItemPickups.ThrownKinds.Select(kind => new InstantItemImage(
                    kind,
                    WeaponItemPickups.Icon(kind)
                )),
            ],
            ListCustomWeaponItem =
            [
                .. WeaponItemPickups.SwungKinds.Select(kind => new CustomWeaponItemType(
                    kind,
                    WeaponItemPickups.Of(kind)
                )),
            ],
            ListCustomWeaponSprite =
            [
                .. WeaponItemPickups.SwungKinds.Select(kind => new CustomWeaponItemImage(
                    kind,
                    WeaponItemPickups.Icon(kind)
                )),
            ],
            ameba = BoostTemplates.AmoebaPickup,
        };

    protected override void OnCreated()
    {
        // Online the weapon items that fighters take are the master's, which the other peer makes only when allowed.
        foreach (Template item in ItemPickups)
            Realtime.AllowRoomObject(item);
    }

    private IEnumerable<Template> ItemPickups =>
        ListInstantItem.Select(entry => entry.item).Concat(ListCustomWeaponItem.Select(entry => entry.item));

    /// <summary>Gives a fighter an item of a kind by name, at its feet, where it takes it at once.</summary>
    public void GetItem(Target target, int type, string? wp)
    {
        if (UtilitySC.isTutorial || !target.Exists())
            return;
        try
        {
            Give(target, type, wp ?? "");
        }
        catch (Exception failure)
            when (failure is KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            AppDebug.LogWarning($"No item {wp} of kind {type}: {failure.Message}");
        }
    }

    private void Give(Target target, int type, string wp)
    {
        Vector2 pos = target.Node.Position;
        Template? template = (DropObject.ObjectType)type switch
        {
            DropObject.ObjectType.Gun when wp.Length == 0 => GetBotGunObject(
                target.bot?.Node ?? throw new InvalidOperationException("an unnamed gun goes to bots only")
            ),
            DropObject.ObjectType.Gun => GetWeapon(wp),
            DropObject.ObjectType.Shield => GetShield(wp),
            DropObject.ObjectType.Boost => GetBooster(wp),
            DropObject.ObjectType.InstantItem => GetInstantItem(wp),
            DropObject.ObjectType.CustomWeapon => GetCustomWeaponItem(wp),
            _ => null,
        };
        if (PlayerGlobalSettings.Instance.playIndex == 0 && target.type != TargetType.Player)
            template = target.bot?.Node.Get<ArcadeBotType>()?.weaponObject ?? GetBotGunObject(target.Node);
        if (template is null)
            return;
        Node? item = Made(template, pos);
        if (item is null || Player.LocalPlayerInstance.IfExists() is not { } local)
            return;
        item.LocalScale *= target.Node.LocalScale.X / local.LocalScale.X;
        item.Place(pos, 0f);
        item.Active = true;
    }

    /// <summary>
    /// Inside a room a weapon item is one object of the master's that both peers see: the other peer makes none of
    /// its own and waits for the master's. Anything else comes from the pool, or is made afresh in the arcade.
    /// </summary>
    private Node? Made(Template template, Vector2 pos)
    {
        if (Realtime.InRoom && ItemPickups.Contains(template))
            return Realtime.InstantiateRoomObject(template, pos);
        Node? item = ObjectPooler.instance.IfExists()?.GetPooledObject(template, pos);
        if (item is null && UtilitySC.isArcadeScene)
            item = template.Instantiate(pos);
        return item;
    }

    public Template GetWeapon(string wp)
    {
        string name = wp == NoGunName ? nameof(WeaponType.CrocodileGun) : wp;
        return ListPlayerGun.First(entry => entry.type.ToString() == name).gun;
    }

    public Template GetWeapon(WeaponType type) => ListPlayerGun.First(entry => entry.type == type).gun;

    public Template GetWeapon(int type) => GetWeapon((WeaponType)type);

    /// <summary>The gun that the player has equipped.</summary>
    public Template GetWeapon() => GetWeapon(PlayerGlobalSettings.Instance.equippedGun);

    public GunController? GetGunController(string wp) => GetWeapon(wp).Prototype.Get<GunController>();

    public WeaponType GetGunType(string type) =>
        ListPlayerGun
            .First(entry => entry.type.ToString() == (type == NoGunName ? nameof(WeaponType.CrocodileGun) : type))
            .type;

    public Template GetBotGunObject(Node targ) => ListPlayerGun[Rng.Range(0, ListPlayerGun.Count)].gun;

    public WeaponType GetBotGunType() => ListPlayerGun[Rng.Range(0, ListPlayerGun.Count)].type;

    public Template GetShield(ShieldType type) => ListPlayerShield.First(entry => entry.type == type).item;

    public Template GetShield(string type) => ListPlayerShield.First(entry => entry.type.ToString() == type).item;

    public Template GetBooster(BonusType type) => ListPlayerBonus.First(entry => entry.type == type).item;

    public Template GetBooster(string type) =>
        type == nameof(BoostType.Ameba) && ameba is not null
            ? ameba
            : ListPlayerBonus.First(entry => entry.type.ToString() == type).item;

    /// <summary>The names of the boosts that the arenas drop: those that do something, and the amoeba.</summary>
    public IEnumerable<string> DroppedBoostNames() =>
        [
            .. ListPlayerBonus.Where(entry => BoostTemplates.IsDropped(entry.type)).Select(e => e.type.ToString()),
            .. ameba is null ? Array.Empty<string>() : [nameof(BoostType.Ameba)],
        ];

    public Template GetInstantItem(string type) => ListInstantItem.First(entry => entry.type.ToString() == type).item;

    public Template GetCustomWeaponItem(string type) =>
        ListCustomWeaponItem.First(entry => entry.type.ToString() == type).item;

    /// <summary>Places a gun of a kind at a fighter, who takes it through its pickup trigger; gives the gun.</summary>
    public Node? SummonWeapon(WeaponType type, Node targ)
    {
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(GetWeapon(type), Vector2.Zero) is not { } gun)
            return null;
        gun.Place(targ.Position, 0f);
        gun.Active = true;
        return gun;
    }

    /// <summary>Places a shield at a fighter for some seconds.</summary>
    public void SummonWeapon(ShieldType type, Node targ, float time)
    {
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(GetShield(type), Vector2.Zero) is not { } item)
            return;
        item.Get<Shield>()?.SetShieldSkill(time);
        item.Place(targ.Position, 0f);
        item.Active = true;
    }

    /// <summary>Places a bonus at a fighter, given a skill's numbers when a skill summoned it.</summary>
    public void SummonWeapon(BonusType type, Node targ, SkillData data, bool isSkill)
    {
        if (ListPlayerBonus.Find(entry => entry.type == type) is not { } entry)
            return;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(entry.item, Vector2.Zero) is not { } item)
            return;
        if (isSkill)
        {
            item.Get<FirstAid>()?.SetSkillData(data.healthRate);
            item.Get<WingShoe>()?.SetSkillData(data.effectTime, data.jumpRate);
            if (item.Get<Boost>() is not null && targ.Get<Fighter>() is { } fighter)
            {
                fighter.boostCounter ??= targ.GetOrAdd<BoostCounter>();
                fighter.boostCounter.SetSkillData(data.effectTime);
            }
        }
        item.Place(targ.Position, 0f);
        item.Active = true;
    }

    /// <summary>The picture of a pickup token of a kind, by name.</summary>
    public Sprite? GetDropItemSprite(int ItemType, string type) =>
        (DropObject.ObjectType)ItemType switch
        {
            DropObject.ObjectType.Gun => GetWeaponSprite(type),
            DropObject.ObjectType.Shield => GetShieldSprite(type),
            DropObject.ObjectType.Boost => GetBonusSprite(type),
            DropObject.ObjectType.InstantItem => GetInstantItemSprite(type),
            DropObject.ObjectType.CustomWeapon => GetWeaponItemSprite(type),
            _ => null,
        };

    public Sprite? GetWeaponSprite(string type) => ListDropWeaponSprite.Find(e => e.type.ToString() == type)?.image;

    public Sprite? GetShieldSprite(string type) => ListDropShieldSprite.Find(e => e.type.ToString() == type)?.image;

    public Sprite? GetBonusSprite(string type) =>
        type == nameof(BoostType.Ameba) && ameba is not null
            ? BoostTemplates.AmoebaIcon
            : ListDropBonusSprite.Find(e => e.type.ToString() == type)?.image;

    public Sprite? GetInstantItemSprite(string type) =>
        ListInstantItemSprite.Find(e => e.type.ToString() == type)?.image;

    public Sprite? GetWeaponItemSprite(string type) =>
        ListCustomWeaponSprite.Find(e => e.type.ToString() == type)?.image;

    public sealed record GunType(WeaponType type, Template gun);

    public sealed record DefenseType(ShieldType type, Template item);

    public sealed record BoosterType(BonusType type, Template item);

    public sealed record InstantItemType(InstantWeaponType type, Template item);

    public sealed record CustomWeaponItemType(WeaponItemType type, Template item);

    public sealed record WeaponImage(WeaponType type, Sprite? image);

    public sealed record ShieldImage(ShieldType type, Sprite? image);

    public sealed record BonusImage(BonusType type, Sprite? image);

    public sealed record InstantItemImage(InstantWeaponType type, Sprite? image);

    public sealed record CustomWeaponItemImage(WeaponItemType type, Sprite? image);
}
