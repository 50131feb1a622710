namespace Kettlebrawl.Presentation;

/// <summary>
/// Decides what the battle camera looks at: it keeps the member list of the rig's group and edits each member's
/// weight and radius. Fighters join when the ledger knows them all, an opening tour reveals them one by one, the
/// ledger hands the focus to one fighter at a time, and the dead drop out of the picture.
/// </summary>
public sealed partial class CameraGroupSetup : Component, IOneOfAKind<CameraGroupSetup>
{
    /// <summary>The weight that focuses one fighter.</summary>
    public const float FocusWeight = 10f;

    /// <summary>The anchor's weight in the arcade, and elsewhere.</summary>
    private const float ArcadeAnchorWeight = 0.5f;

    private const float AnchorWeight = 0.2f;

    /// <summary>Units kept round a fighter that has just joined the group.</summary>
    private const float JoinRadius = 10f;

    /// <summary>A dead human stays in the picture with this weight and radius in the team battle.</summary>
    private const float DeadTeammateWeight = 2f;

    public const string AnchorName = "CameraTargetDown";
    public const string BoundName = "BoundWall";

    public static CameraGroupSetup? instance => OneOfAKind<CameraGroupSetup>.Current;

    /// <summary>In the arcade the player's weight after the tour is twice this.</summary>
    public float botWeight = 1f;

    public TargetGroup? group;

    /// <summary>When false, the ledger's call adds nobody and starts no tour.</summary>
    public bool addAllPlayers = true;

    /// <summary>Keeps <see cref="otherTarget"/> in the picture while the local fighter is within <see cref="distance"/> units of it.</summary>
    public bool checkDistance;

    public float distance;
    public GroupMember? otherTarget;

    /// <summary>The member that was made the only focus last.</summary>
    public GroupMember currentTarget = new(null, 0f, 0f);

    /// <summary>The working list from which the group's members are rebuilt.</summary>
    public readonly List<GroupMember> newTargets = [];

    /// <summary>Nodes already added by <see cref="SetCameraPosition"/> or <see cref="AddTargetCameraPosition"/>.</summary>
    public readonly List<Node> ListTranformSetup = [];

    /// <summary>The anchor that holds the picture down towards the ground; found by name when not set.</summary>
    public Node? CamTargetDown;

    /// <summary>Set when a tour has ended: the battle's countdown waits for it.</summary>
    public bool gameReady;

    private HealthDamageManager? hdm;
    private MultiplayerManager? playerManager;
    private Vector2 boundSize;
    private Vector2 lastPos;
    private Sequence? watcher;

    private List<GroupMember> Members => group!.Members;

    private static bool IsArcade => PlayIndex == (int)EventModeData.PlayMode.Arcade;

    private static int PlayIndex => PlayerGlobalSettings.Instance.playIndex;

    /// <summary>
    /// The local fighter calls this when it is created. The first one brings the anchor with it. The working list
    /// starts again from the group: a revived player is created anew each time, and appending the group to a list
    /// that already held it doubled every member with each revive.
    /// </summary>
    public void SetCameraPosition(Node tr)
    {
        if (ListTranformSetup.Contains(tr))
            return;
        if (Members.Count == 0 && CamTargetDown.Exists())
            Members.Add(new GroupMember(CamTargetDown, PlayIndex < 1 ? ArcadeAnchorWeight : AnchorWeight, 1f));
        ResetWorkingList();
        newTargets.Add(new GroupMember(tr, 0f, 1f));
        Replace();
        ListTranformSetup.Add(tr);
    }

    /// <summary>Adds a fighter, once, with no weight; gone and inactive members are dropped on the way.</summary>
    public void AddTargetCameraPosition(Node tr)
    {
        if (ListTranformSetup.Contains(tr))
            return;
        ResetWorkingList();
        newTargets.Add(new GroupMember(tr, 0f, 0f));
        newTargets.RemoveAll(IsGone);
        Replace();
        ListTranformSetup.Add(tr);
    }

    public void SetCameraViewNewTarget(Node tr, float amount)
    {
        foreach (GroupMember member in Members)
        {
            if (member.target == tr)
                (member.weight, member.radius) = (amount, amount);
        }
        if (!UtilitySC.isTutorial)
            CheckCamTarget();
    }

    /// <summary>Makes one fighter the only focus: whoever weighs as much or more loses all weight.</summary>
    public void CheckTargetSameWeight(Node tr)
    {
        currentTarget = GetTarget(tr);
        if (currentTarget.target is not null)
        {
            foreach (GroupMember member in Members)
            {
                if (member != currentTarget && member.weight >= currentTarget.weight)
                    (member.weight, member.radius) = (0f, 0f);
            }
        }
        RemoveFirstDuplicate(lastOfThem: false);
        if (PlayIndex == (int)EventModeData.PlayMode.BattleRoyal)
        {
            watcher?.Stop();
            watcher = Run(CheckTargetCamera());
        }
    }

    public void RemoveDeathTarget(Node tr) => SetCameraViewNewTarget(tr, 0f);

    /// <summary>The arcade's boss arrives: tour again.</summary>
    public void StartArcadeCameraView() => Run(StartCameraView());

    protected override void OnCreated()
    {
        group ??= Node.Get<TargetGroup>();
        CamTargetDown ??= Scenes.FindNode(AnchorName);
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.AllTargets, SetOtherTarget);
        Listen(GameEvents.DeathTarget, DeathTarget);
    }

    protected override void OnStart()
    {
        hdm = HealthDamageManager.instance;
        playerManager = MultiplayerManager.instance;
        if (!UtilitySC.isTutorial && Scenes.FindNode(BoundName)?.Get<BoxCollider>() is { } bounds)
            boundSize = bounds.Size;
        lastPos = Members.Count > 0 && Members[0].target.Exists() ? Members[0].target!.Position : Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (!checkDistance || otherTarget?.target.IfExists() is not { } other)
            return;
        if (Player.LocalPlayerInstance.IfExists() is not { } local)
            return;
        bool near = Vector2.Distance(local.Position, other.Position) <= distance;
        bool listed = newTargets.Contains(otherTarget);
        if (near == listed)
            return;
        if (near)
            newTargets.Add(otherTarget);
        else
            newTargets.Remove(otherTarget);
        ReplaceFromWorkingList();
    }

    /// <summary>Every fighter joins the group, and the tour begins.</summary>
    private void SetOtherTarget()
    {
        if (UtilitySC.isTutorial)
            return;
        if (hdm.IfExists() is { } ledger && ledger.targets.Count == 0)
            ledger.targets.AddRange(Scenes.FindAll<Target>());
        if (!addAllPlayers)
            return;
        IEnumerable<Target> fighters = hdm.IfExists()?.targets ?? Scenes.FindAll<Target>();
        foreach (Target fighter in fighters)
        {
            if (!newTargets.Exists(member => member.target == fighter.Node))
                newTargets.Add(new GroupMember(fighter.Node, 0f, JoinRadius));
        }
        ReplaceFromWorkingList();
        RemoveFirstDuplicate(lastOfThem: true);
        Run(StartCameraView());
    }

    private void DeathTarget(Node tr)
    {
        bool keepsHuman = PlayIndex == (int)EventModeData.PlayMode.TeamV3 && tr.Owner.Get<Player>() is not null;
        SetCameraViewNewTarget(tr, keepsHuman ? DeadTeammateWeight : 0f);
    }

    /// <summary>Drops members whose node is gone or inactive.</summary>
    private void CheckCamTarget()
    {
        ResetWorkingList();
        if (newTargets.RemoveAll(IsGone) > 0)
            Replace();
    }

    /// <summary>When two members follow one node, one of them goes: of the first such node, or of the last.</summary>
    private void RemoveFirstDuplicate(bool lastOfThem)
    {
        ResetWorkingList();
        var shared = newTargets
            .GroupBy(member => member.target)
            .Where(same => same.Key is not null && same.Count() > 1)
            .ToList();
        if (shared.Count == 0)
            return;
        newTargets.Remove((lastOfThem ? shared[^1] : shared[0]).First());
        Replace();
    }

    private GroupMember GetTarget(Node tr) => Members.Find(member => member.target == tr) ?? new(null, 0f, 0f);

    /// <summary>The first living fighter in the group's order.</summary>
    private GroupMember? GetRandomTarget() =>
        Members.Find(member => member.target.IfExists()?.Get<Target>() is { } fighter && fighter.TargetHealth() > 0f);

    /// <summary>Units from where the camera last travelled to this node, which becomes the new last place.</summary>
    private float GetDistance(Node tr)
    {
        float travelled = Vector2.Distance(lastPos, tr.Position);
        lastPos = tr.Position;
        return travelled;
    }

    private static bool IsGone(GroupMember member) => member.target.IfExists() is not { ActiveInScene: true };

    private void ResetWorkingList()
    {
        newTargets.Clear();
        newTargets.AddRange(Members);
    }

    private void ReplaceFromWorkingList() => Replace();

    private void Replace()
    {
        List<GroupMember> members = [.. newTargets];
        Members.Clear();
        Members.AddRange(members);
    }
}
