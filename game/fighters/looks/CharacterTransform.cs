namespace Kettlebrawl.Fighters;

/// <summary>
/// Turns a fighter into another form for a while: an effect plays, its parts put on the form's sprites, it grows by a
/// quarter and some objects hide; the end puts everything back.
/// </summary>
public sealed class CharacterTransform : Component
{
    /// <summary>How big the transformed fighter grows, and the seconds it takes, normally and in the tutorial.</summary>
    private const float Grown = 1.25f;
    private const float GrowTime = 2f;
    private const float TutorialGrowTime = 1.5f;

    /// <summary>In the tutorial the new sprites go on after this many seconds.</summary>
    private const float TutorialSwapAfter = 0.5f;

    /// <summary>Seconds after start before the parts' own sprites are remembered, once the costume is on.</summary>
    private const float RememberAfter = 1f;

    public Animator? anim;
    public Template? transformEffectTemplate;

    /// <summary>The form's sprite for each part of the costume, in the costume's order.</summary>
    public List<Sprite> CharBodyParts = [];

    public List<Node> disabledOnTransform = [];
    public bool start;
    public Node? effect;
    public Vector2 originScale;
    public List<SpriteRenderer> ListParts = [];
    public List<Sprite?> ListOriginBody = [];
    public Player? player;
    public Bot? bot;

    protected override void OnStart() => Run(Prepare());

    private IEnumerable<Wait> Prepare()
    {
        if (transformEffectTemplate is not null)
        {
            effect = transformEffectTemplate.Instantiate(Node);
            effect.Active = false;
            anim = effect.Get<Animator>();
            anim?.Enabled = false;
        }
        player = Node.Get<Player>();
        bot = Node.Get<Bot>();
        Fighter? fighter = (Fighter?)player ?? bot;
        ListParts = [.. fighter?.costume?.Parts ?? []];
        originScale = Node.LocalScale;
        yield return Wait.Seconds(RememberAfter);
        ListOriginBody = [.. ListParts.Select(part => part.Sprite)];
    }

    protected override void OnUpdate()
    {
        if (anim is { Enabled: true })
            anim.SetFlag("start", start);
    }

    public void StartTransform()
    {
        anim?.Enabled = true;
        Run(Transform(GrowTime, swapAfter: 0f, swapEachFrame: false));
    }

    public void StartTutorTransform()
    {
        anim?.Enabled = true;
        Run(Transform(TutorialGrowTime, TutorialSwapAfter, swapEachFrame: true));
    }

    private IEnumerable<Wait> Transform(float seconds, float swapAfter, bool swapEachFrame)
    {
        start = true;
        effect?.Active = true;
        bool matches = ListParts.Count == CharBodyParts.Count;
        if (matches && !swapEachFrame)
            Swap(CharBodyParts);
        for (float t = 0f; t < seconds; t += Time.Delta)
        {
            float share = swapEachFrame ? Mathf.Clamp01(t / seconds) : Mathf.Clamp01(t * 0.5f);
            Node.LocalScale += (new Vector2(Grown) * Sign(originScale) - Node.LocalScale) * share;
            if (swapEachFrame && t > swapAfter && matches)
                Swap(CharBodyParts);
            yield return Wait.Frame;
        }
        foreach (Node hidden in disabledOnTransform)
            hidden.Active = false;
    }

    private static Vector2 Sign(Vector2 scale) => new(MathF.Sign(scale.X) is 0 ? 1f : MathF.Sign(scale.X), 1f);

    private void Swap(IReadOnlyList<Sprite?> sprites)
    {
        for (int i = 0; i < ListParts.Count && i < sprites.Count; i++)
            ListParts[i].Sprite = sprites[i];
    }

    public void EndTransform()
    {
        Node.LocalScale = originScale;
        StopSequences();
        if (start && ListOriginBody.Count > 0)
            Swap(ListOriginBody);
        foreach (Node hidden in disabledOnTransform)
            hidden.Active = true;
        if (effect is not null)
        {
            if (effect.Children.Count > 0)
                effect.Children[0].Active = false;
            effect.Active = false;
        }
    }
}

/// <summary>The glue that holds a fighter hit by a glue shot: blobs on both knees and on the body.</summary>
public sealed class StickyGlueEffect : Component
{
    public List<Node> stickyParts = [];
    public required Node stikcyLeg1;
    public required Node stickyLeg2;
    public required Node stickyBody1;
    public required Node stickyBody2;
    public Vector2 leg1Pos;
    public Vector2 leg2Pos;
    public Vector2 body1Pos = new(-0.6f, 0.3f);
    public Vector2 body2Pos = new(0.6f, -0.4f);

    /// <summary>The body blobs' turns, degrees.</summary>
    public float rota1 = 90.6f;
    public float rota2 = -103.6f;

    protected override void OnStart()
    {
        Node owner = Node.Owner;
        Fighter? fighter = owner.Get<Target>() is { type: TargetType.Bot } ? owner.Get<Bot>() : owner.Get<Player>();
        if (fighter?.legs is not { } legs)
            return;
        Stick(stikcyLeg1, legs.leftLeg.knee, leg1Pos, 0f);
        Stick(stickyLeg2, legs.rightLeg.knee, leg2Pos, 0f);
        Node root = Node.Parent ?? Node;
        Stick(stickyBody1, root, body1Pos, rota1);
        Stick(stickyBody2, root, body2Pos, rota2);
    }

    private static void Stick(Node piece, Node on, Vector2 at, float turn)
    {
        piece.SetParent(on, keepWorldPlace: false);
        piece.LocalPosition = at;
        piece.LocalRotation = turn;
    }

    public void DestroyStickyEffect()
    {
        foreach (Node piece in stickyParts.Where(piece => piece.Exists()))
            piece.Destroy();
        Node.Destroy();
    }
}

/// <summary>Two animator operations that templates bind: play at normal speed, and start over.</summary>
public sealed class CharacterAnimationHandler : Component
{
    public required Animator animator;

    public void SetAnimator() => animator.speed = 1f;

    public void ResetAnimator() => animator.Rewind();
}
