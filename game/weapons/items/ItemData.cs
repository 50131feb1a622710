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

        /// <summary>What each action releases.</summary>
        public ReleaseData[] releases = [];

        /// <summary>The object made under the hold point while the item is held.</summary>
        public Template handObject => ItemTemplates.Hand(type.ToString());

        /// <summary>The item's animation controller, over its clips.</summary>
        public StateMachine animController => ItemMotion.Of(clips);

        /// <summary>The pooled object that each action releases.</summary>
        public Template[] bulletObjects =>
            field ??= [.. releases.Select((release, slot) => ItemTemplates.Release(type.ToString(), slot, release))];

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

        /// <summary>What is thrown.</summary>
        public required ReleaseData bullet;

        /// <summary>The object made under the hold point while the item is held.</summary>
        public Template handObject => ItemTemplates.Hand(type.ToString());

        /// <summary>The item's animation controller, over its clips.</summary>
        public StateMachine animController => ItemMotion.Of(clips);

        /// <summary>The pooled object that is thrown.</summary>
        public Template bulletObject => ItemTemplates.Release(type.ToString(), 0, bullet);

        /// <summary>Seconds into the "Throw" clip at which the object leaves the hand; the throw lasts at least 0.5 s.</summary>
        [InRange(0, 5)]
        public float WorkTime;

        /// <summary>Units a second given to the thrown object.</summary>
        public float BulletSpeed;

        public BulletDirection direction;

        public WeaponSound? weaponSound;
    }

    /// <summary>What a released object is and does.</summary>
    public enum ReleaseKind
    {
        /// <summary>A strike that shows where it is released and fades, hurting what it covers.</summary>
        Slash,

        /// <summary>A flying object that hurts the first thing it strikes.</summary>
        Shot,

        /// <summary>A flying copy of the wielder, who rides it, hurting what it passes through.</summary>
        Dash,

        /// <summary>A blast where it is released, after its fuse.</summary>
        Blast,

        /// <summary>A bouncing bomb that goes off after its fuse, or on striking a fighter.</summary>
        Grenade,

        /// <summary>A blob that sticks the first fighter it strikes for its fuse, in seconds.</summary>
        Glue,

        /// <summary>A bomb that lies where it lands and goes off after its fuse, hurting everyone near.</summary>
        TimeBomb,

        /// <summary>Spikes that lie where they land and hurt whoever steps on them, once every fuse seconds.</summary>
        Spikes,
    }

    /// <summary>A released object's numbers.</summary>
    public sealed class ReleaseData
    {
        public ReleaseKind kind;

        /// <summary>Units: the radius of what strikes.</summary>
        [InRange(0.05, 10)]
        public float radius = 0.5f;

        /// <summary>Seconds it lasts.</summary>
        [InRange(0.05, 20)]
        public float life = 1f;

        /// <summary>Times the world's gravity.</summary>
        public float gravity;

        public float bounce;

        /// <summary>Degrees a second at which its picture turns.</summary>
        public float spin;

        /// <summary>Its picture, a symbol of the item's art, and the picture's scale.</summary>
        public string look = "bullet";

        public float size = 1f;

        /// <summary>Damage when no one is credited with the hit, and the push of a killing hit.</summary>
        public float damage = 20f;

        public float deathForce = 60f;

        /// <summary>Seconds: a blast's fuse, the glue's hold, or the spikes' wait between hits.</summary>
        public float fuse = 1f;

        /// <summary>Units: a blast's reach, or the spikes' sensor.</summary>
        public float blastRadius = 3f;

        /// <summary>The colour of its sparks and blast.</summary>
        public Color hitColor = Color.White;

        /// <summary>The colour of its trail; none without.</summary>
        public Color? trail;
    }

    /// <summary>An action's sound and when it plays.</summary>
    public sealed class WeaponSound
    {
        public SoundType type;
        public SoundClip? clip;
    }

    public sealed class ItemList
    {
        /// <summary>Clips that the items share, by YAML anchor.</summary>
        public YamlValue? clips;

        /// <summary>Released objects that the items share, by YAML anchor.</summary>
        public YamlValue? releases;

        public required List<WeaponData> ListWeaponData;
        public required List<InstantWeapon> ListInstantWeaponData;
    }
}
