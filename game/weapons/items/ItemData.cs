namespace Corvanth.WeaponItems;

/// <summary>
/// The catalogue of weapon items: the melee items swung with an attack and two skills, and the items thrown once from
/// the hand. Numbers and clips come from <c>items.yaml</c>; the objects they hold and release are built in code.
/// </summary>
public sealed class ItemData
{
    private static readonly Lazy<ItemList> Items = new(() => GameData.Load<ItemList>("items.yaml"));

    /// <summary>Whether an item is thrown once or swung.</summary>
    public enum WeaponGenre
    {
        None,
        Instant,
        Custom,
    }

    /// <summary>How a released object is aimed.</summary>
    public enum BulletDirection
    {
        /// <summary>It is only switched on, as it was made.</summary>
        None,

        /// <summary>Along the attack point's up axis.</summary>
        Forward,

        /// <summary>Along the aim, or the facing when there is no aim.</summary>
        Joystick,

        /// <summary>It is prepared and left for its own behaviour to start.</summary>
        Custom,
    }

    /// <summary>When an action's sound plays.</summary>
    public enum SoundType
    {
        None,

        /// <summary>When the action starts.</summary>
        AnimSound,

        /// <summary>When the action's object is released.</summary>
        BulletSound,
    }

    /// <summary>The swung items, in the store's order.</summary>
    public List<WeaponData> ListWeaponData => Items.Value.ListWeaponData;

    /// <summary>The thrown items.</summary>
    public List<InstantWeapon> ListInstantWeaponData => Items.Value.ListInstantWeaponData;

    public WeaponData? GetWeaponData(WeaponItemType type) => ListWeaponData.Find(item => item.type == type);

    public WeaponData? GetWeaponData(int type) => GetWeaponData((WeaponItemType)type);

    public InstantWeapon? GetInstantWeaponData(InstantWeaponType type) =>
        ListInstantWeaponData.Find(item => item.type == type);

    public InstantWeapon? GetInstantWeaponData(int type) => GetInstantWeaponData((InstantWeaponType)type);

    /// <summary>The member of that exact name (case counts), else None.</summary>
    public WeaponItemType GetWeaponItemType(string name) =>
        Enum.GetValues<WeaponItemType>().FirstOrDefault(type => type.ToString() == name);

    /// <summary>The gun as a menu figure holds it: pointing right, pivoted at the grip.</summary>
    public Sprite? GetWeaponSprite(WeaponType weapon) => Art.Find($"guns/{weapon}/gun");

    /// <summary>
    /// One swung item. Every per-action list is read at the action's slot: 0 the attack, 1 the first skill, 2 the
    /// second; per-skill lists at the skill: 0 the first, 1 the second.
    /// </summary>
    public sealed class WeaponData
    {
        public required WeaponItemType type;
        public required string description;

        /// <summary>The item's picture in the stores.</summary>
        public required Sprite BoxIcon;

        /// <summary>The clips of the item's moves, found by a part of their names: Hold, Empty, Attack, One, Two.</summary>
        public List<AnimationClip> clips = [];

        /// <summary>Seconds into each action's clip at which its object is released.</summary>
        public float[] BulletEventTime = [];

        /// <summary>Energy that makes each skill ready.</summary>
        public float[] SkillEnergyData = [];

        /// <summary>Seconds that each skill lasts.</summary>
        public float[] WorkTime = [];

        public float[] RecoverTime = [];

        /// <summary>Units a second given to each action's released object.</summary>
        public float[] BulletSpeeds = [];

        /// <summary>Seconds each action lasts before the item is ready again.</summary>
        public float[] delayMove = [];

        /// <summary>Whether the item is put away when the action ends.</summary>
        public bool[] isUsedOnce = [];

        /// <summary>Whether the released object wears the wielder's body and drags the wielder along.</summary>
        public bool[] isBodyBullet = [];

        /// <summary>Whether the released object is mirrored when the wielder faces left.</summary>
        public bool[] isFlipBullet = [];

        public BulletDirection[] BulletDirections = [];

        /// <summary>Units added to the attack point when releasing.</summary>
        public Vector2[] OffsetPosition = [];

        public WeaponSound[] WeaponSounds = [];
    }

    /// <summary>One thrown item.</summary>
    public sealed class InstantWeapon
    {
        public required InstantWeaponType type;

        /// <summary>Whether the item is put away when the throw ends.</summary>
        public bool isUsedOnce = true;

        /// <summary>The item's picture in the weapon box.</summary>
        public Sprite? BoxIcon;

        /// <summary>The clips of the throw, found by a part of their names: Hold, Empty, Throw.</summary>
        public List<AnimationClip> clips = [];

        /// <summary>Seconds into the "Throw" clip at which the object leaves the hand; the throw lasts at least 0.5 s.</summary>
        [InRange(0, 5)]
        public float WorkTime;

        /// <summary>Units a second given to the thrown object.</summary>
        public float BulletSpeed;

        public BulletDirection direction;

        public WeaponSound? weaponSound;
    }

    /// <summary>An action's sound and when it plays.</summary>
    public sealed class WeaponSound
    {
        public SoundType type;
        public SoundClip? clip;
    }

    public sealed class ItemList
    {
        public required List<WeaponData> ListWeaponData;
        public required List<InstantWeapon> ListInstantWeaponData;
    }
}
