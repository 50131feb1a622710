namespace Kettlebrawl.Levels;

/// <summary>
/// A bush that fighters hide in. A bot inside disappears with its marker light; for the local player the bush turns
/// see-through; a human opponent stays drawn. Everyone hidden loses the bar over its head while inside.
/// </summary>
public sealed class HideTriggerSC : RendererBackup
{
    /// <summary>The bush's see-through alpha while the local player is inside.</summary>
    public const float SeeThrough = 0.7f;

    /// <summary>Seconds after the last leave until the bush is opaque again.</summary>
    public const float ReappearDelay = 0.2f;

    /// <summary>Plays the bush's "normal" and "hide" clips; taken by the set-up.</summary>
    public Animator? anim;

    /// <summary>The layers whose colliders count as fighters.</summary>
    public LayerMask bodyMask;

    /// <summary>The last fighter event was an entry or a stay.</summary>
    public bool isHide;

    /// <summary>What is drawn of the bush, and whose alpha shows the local player inside.</summary>
    public SortingGroup? meshRenderer;

    public List<AnimationClip> ListAnimation = [];

    private readonly List<SpriteRenderer> renderers = [];

    protected override void OnCreated()
    {
        bodyMask = GlobalController.instance.IfExists()?.gameSettings.layerMask.bodyLayerMask ?? Layers.Bodies;
        Init();
    }

    protected override void OnActivated() => Init();

    /// <summary>Takes the picture and starts the set-up, which plays the "normal" clip once it has the clips.</summary>
    public void Init()
    {
        meshRenderer ??= Node.Get<SortingGroup>();
        Run(Initialise());
    }

    protected override void OnTrigger(Contact contact)
    {
        if (!Counts(contact.Other))
            return;
        PlayAnimHide();
        isHide = true;
        // Only the chest holds a bot in the bush. A head or a hand that bobs in and out of the leaves' edge, as a bot
        // fights beside them, would mark it hidden again at every entry; a bot so marked takes no new way, and would
        // stand there in plain sight for as long as the fight went on.
        if (TargetOf(contact.Other) is { } target && IsChest(contact.Other, target))
        {
            target.ReleaseBushLock();
            target.LockForHiddenBush();
            HideTarget(target);
        }
    }

    protected override void OnTriggerStay(Contact contact)
    {
        if (!Counts(contact.Other))
            return;
        isHide = true;
        if (TargetOf(contact.Other) is { } target && IsChest(contact.Other, target))
            HideTarget(target);
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (!Counts(contact.Other) || TargetOf(contact.Other) is not { } target)
            return;
        isHide = false;
        if (IsChest(contact.Other, target))
            UnHideTarget(target);
        After(ReappearDelay, () =>
        {
            if (!isHide)
                ShowHideBuss();
        });
    }

    public void HideTarget(Target target)
    {
        if (target.player.Exists() && Player.LocalPlayerInstance.Exists() && target.Node == Player.LocalPlayerInstance)
            SetAlpha(SeeThrough);
        if (target.bot.Exists())
        {
            foreach (SpriteRenderer sprite in target.Node.CollectInChildren(renderers))
                SetRenderVisible(sprite, false);
            renderers.Clear();
            SpotLightSC.FindAndVisible(target, false);
        }
        target.isHide = true;
        target.HideHealthUI(true);
    }

    public void UnHideTarget(Target target)
    {
        if (target.bot.Exists())
        {
            foreach (SpriteRenderer sprite in target.Node.CollectInChildren(renderers, includeInactive: true))
                SetRenderVisible(sprite, true);
            renderers.Clear();
            SpotLightSC.FindAndVisible(target, true);
        }
        target.isHide = false;
        target.ReleaseHiddenBushLock();
        target.ReleaseBushLock();
        target.HideHealthUI(false);
    }

    public void PlayAnimHide()
    {
        if (ListAnimation.Count == 0)
        {
            Init();
            return;
        }
        if (GetAnimationName("hide").FirstOrDefault() is not { } hide)
            return;
        CancelCalls(PlayAnimNormal);
        anim?.Play(hide.Name);
        After(hide.Duration, PlayAnimNormal);
    }

    public void PlayAnimNormal()
    {
        if (ListAnimation.Count == 0)
        {
            Init();
            return;
        }
        if (GetAnimationName("normal").FirstOrDefault() is { } normal)
            anim?.Play(normal.Name);
    }

    /// <summary>The bush is opaque again.</summary>
    public void ShowHideBuss() => SetAlpha(1f);

    public List<AnimationClip> GetAnimationName(string text) =>
        [.. ListAnimation.Where(clip => clip.Name.Contains(text, StringComparison.OrdinalIgnoreCase))];

    private IEnumerable<Wait> Initialise()
    {
        anim ??= Node.Get<Animator>();
        yield return Wait.Seconds(0.1f);
        ListAnimation = anim is null ? [] : [.. anim.Machine.Clips];
        yield return Wait.Seconds(0.1f);
        PlayAnimNormal();
    }

    private bool Counts(Collider other) => bodyMask.Contains(other.Node.Layer);

    private static Target? TargetOf(Collider other) => other.Node.Owner.Get<Target>();

    /// <summary>
    /// A fighter is hidden while its chest is in the leaves: a hand or a foot that brushes the bush's edge leaves it in
    /// plain sight.
    /// </summary>
    private static bool IsChest(Collider other, Target target) => other.Node == target.Node;

    private void SetAlpha(float alpha)
    {
        if (meshRenderer is not null)
            meshRenderer.Color = meshRenderer.Color.WithAlpha(alpha);
    }
}
