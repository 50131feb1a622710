namespace Kettlebrawl.Presentation;

/// <summary>
/// The radar: a small map of the arena on which coloured icons show where the local fighter, the opponents, guns,
/// items, boosts and gems are. It learns of them from the event bus and follows each with one icon.
/// </summary>
public sealed partial class HubRadarSC : Component
{
    /// <summary>Kinds of icon, which index <see cref="IconImage"/>.</summary>
    public const int LocalKind = 0,
        OpponentKind = 1,
        GunKind = 2,
        ItemKind = 3,
        BoostKind = 4,
        PartnerKind = 5,
        GemKind = 6,
        GemSpotKind = 7;

    /// <summary>The pseudo layer of a bot on the player's side.</summary>
    private const int PartnerLayer = 32;

    public HealthDamageManager? hdm;

    /// <summary>
    /// This battle's ledger. The radar may wake before the ledger does, while the last battle's is still the known one:
    /// holding on to that would lose this battle's fighters and keep the last battle in memory.
    /// </summary>
    private HealthDamageManager? Ledger => hdm.IfExists() ?? HealthDamageManager.instance.IfExists();

    /// <summary>The icon template, whose root carries a <see cref="RadarIcon"/>.</summary>
    public Template? radarItem;

    /// <summary>The radar's toggle group, shown when play starts.</summary>
    public Widget? RadarButton;

    public Sprite[] IconImage = [];

    /// <summary>[0] shows while the radar is on, [1] while it is off.</summary>
    public Widget[] ToggleButton = [];

    public Vector2 minPos;
    public Vector2 maxPos;
    public Vector2 boundSize;
    public BoxCollider? boundColl;
    public readonly List<RadarIcon> listRadarItem = [];

    /// <summary>The area on which icons are placed.</summary>
    public Widget? area;

    public Widget Map => Node.Widget!;

    public void CheckRadar()
    {
        RadarButton?.Active = true;
        SwictRadar(PlayerGlobalSettings.Instance.isRadarOn);
    }

    /// <summary>Switches the radar on or off; the choice goes into the player's record.</summary>
    public void SwictRadar(bool isOn)
    {
        PlayerGlobalSettings.Instance.isRadarOn = isOn;
        if (ToggleButton.Length >= 2)
        {
            ToggleButton[0].Active = isOn;
            ToggleButton[1].Active = !isOn;
        }
        Map.Zoom = Vector2.One * (isOn ? 1f : 0f);
    }

    public void SpanwRadarObject(int kind, Node? t)
    {
        if (t is null || !t.Exists() || listRadarItem.Exists(icon => icon.realTransform == t) || radarItem is null)
            return;
        if (kind < 0 || kind >= IconImage.Length)
            return;
        if (radarItem.Instantiate((area ?? Map).Node).Get<RadarIcon>() is not { } icon)
            return;
        icon.InitIcon(kind, IconImage[kind], t, this);
        listRadarItem.Add(icon);
        icon.onDisabled = OnIconGone;
    }

    public void OnRemoveObject(Node t)
    {
        if (listRadarItem.Find(icon => icon.realTransform == t) is { } icon)
        {
            listRadarItem.Remove(icon);
            icon.Node.Destroy();
        }
    }

    /// <summary>Which icon an object that has appeared gets, if any.</summary>
    public static int? KindOf(Node t)
    {
        int k = t.Layer;
        if (k == Layers.DropToken)
            k = t.Get<DropObject>() is { } drop ? DropLayer(drop.type) : Layers.DropToken;
        if (k == Layers.Body)
            k = t == Player.LocalPlayerInstance ? Layers.Body : Layers.EnemyBody;
        if (t.Get<Bot>() is not null && t.Get<Target>() is { type: TargetType.Player })
            k = PartnerLayer;
        string name = t.Name.ToLowerInvariant();
        if (name.Contains("gem") || name.Contains("spot"))
            return ItemRule(name);
        return k switch
        {
            Layers.Gun => GunKind,
            Layers.ShieldPickup => ItemRule(name),
            Layers.Boost => BoostKind,
            Layers.EnemyBody => OpponentKind,
            Layers.Body => LocalKind,
            PartnerLayer => PartnerKind,
            _ => null,
        };
    }

    protected override void OnCreated()
    {
        boundColl = Scenes.FindNode(CameraGroupSetup.BoundName)?.Get<BoxCollider>();
        if (boundColl is null)
            return;
        boundSize = boundColl.Size;
        minPos = boundColl.Node.Position + boundColl.Offset - boundSize / 2f;
        maxPos = minPos + boundSize;
    }

    /// <summary>The battle controller switches the radar on when play starts.</summary>
    protected override void OnStart()
    {
        hdm = Ledger;
        if (MultiplayerManager.instance.IfExists() is { } controller)
            controller.radarSC ??= this;
    }

    protected override void OnActivated()
    {
        hdm = Ledger;
        Listen(GameEvents.AllTargets, SetOtherTarget);
        Listen(GameEvents.DeathTarget, OnRemoveObject);
        Listen(GameEvents.SpawnObjects, OnSpawnObject);
        Listen(GameEvents.OnObjectTaken, OnRemoveObject);
        Listen(GameEvents.SpawnArcadeBots, arcadeBot => SpanwRadarObject(OpponentKind, arcadeBot));
    }

    private void SetOtherTarget()
    {
        if (Ledger is not { } ledger)
            return;
        if (ledger.currentPlayerTarg.IfExists() is { } local)
        {
            // The hero announces itself before it is known as the local one, and may have been listed as a rival.
            if (listRadarItem.Find(icon => icon.realTransform == local.Node) is { kind: not LocalKind })
                OnRemoveObject(local.Node);
            SpanwRadarObject(LocalKind, local.Node);
        }
        if (StaticSettings.botCount == 1)
            SpanwRadarObject(OpponentKind, ledger.FindOtherTarget());
        else
            foreach (Node bot in ledger.FindAllBotTransform())
                SpanwRadarObject(OpponentKind, bot);
    }

    private void OnSpawnObject(Node? t)
    {
        if (t is not null && KindOf(t) is { } kind)
            SpanwRadarObject(kind, t);
    }

    private void OnIconGone(RadarIcon icon)
    {
        icon.onDisabled = null;
        listRadarItem.Remove(icon);
        icon.Node.Destroy();
    }

    private static int DropLayer(DropObject.ObjectType type) =>
        type switch
        {
            DropObject.ObjectType.Gun => Layers.Gun,
            DropObject.ObjectType.Shield => Layers.ShieldPickup,
            DropObject.ObjectType.Boost or DropObject.ObjectType.InstantItem => Layers.Boost,
            _ => 0,
        };

    private static int ItemRule(string name) =>
        name.Contains("gemprefab") ? GemKind
        : name.Contains("spot") ? GemSpotKind
        : ItemKind;
}
