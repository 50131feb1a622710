namespace Kettlebrawl.Presentation;

/// <summary>Fades a graphic out to nothing and back in to white, over and over.</summary>
public sealed class FadeInOut : Component
{
    public float fadeOutTime = 0.6f;
    public int dir = -1;

    private Color start;
    private float t;

    protected override void OnCreated() => Begin();

    protected override void OnUpdate()
    {
        Color end = dir < 0 ? new Color(0f, 0f, 0f, 0f) : Color.White;
        Color now = Color.Lerp(start, end, Math.Clamp(t / fadeOutTime, 0f, 1f));
        foreach (Graphic graphic in Targets())
            graphic.Color = now;
        t += Time.Delta;
        if (t >= fadeOutTime)
        {
            dir = -dir;
            Begin();
        }
    }

    private void Begin()
    {
        start = Targets().FirstOrDefault()?.Color ?? Color.White;
        t = 0.01f;
    }

    private IEnumerable<Graphic> Targets()
    {
        if (Node.Widget is Image image)
            yield return image;
        if (Node.Widget is Label label)
            yield return label;
    }
}

/// <summary>Turns a shine behind a banner for as long as the banner shows.</summary>
public sealed class ShineRotate : Component
{
    public required Widget banner;
    public required Widget shine;

    /// <summary>Degrees a second.</summary>
    public float shineSpeed = 30f;

    private Sequence? turning;

    protected override void OnActivated()
    {
        turning?.Stop();
        turning = Run(Turn());
    }

    private IEnumerable<Wait> Turn()
    {
        while (banner.Exists() && banner.Node.ActiveInScene && banner.Enabled)
        {
            shine.Node.LocalRotation += shineSpeed * Time.FixedStep;
            yield return Wait.Frame;
        }
    }
}

/// <summary>Shows a row of pictures one after another, on a sprite, an image or both.</summary>
public sealed class SpriteAnimation : Component
{
    public Sprite[] sprites = [];

    /// <summary>Seconds each picture shows.</summary>
    public float frameTime = 0.08f;
    public SpriteRenderer? rend;
    public Image? image;
    public bool loop = true;

    protected override void OnCreated()
    {
        rend ??= Node.Get<SpriteRenderer>();
        image ??= Node.Widget as Image;
    }

    protected override void OnActivated()
    {
        if (rend is not null)
            Run(Play(() => rend.Enabled, sprite => rend.Sprite = sprite));
        if (image is not null)
            Run(Play(() => image.Enabled, sprite => image.Sprite = sprite));
    }

    /// <summary>A target that is switched off shows nothing, and the pictures go by all the same.</summary>
    private IEnumerable<Wait> Play(Func<bool> shown, Action<Sprite> show)
    {
        if (sprites.Length == 0)
            yield break;
        do
        {
            foreach (Sprite sprite in sprites)
            {
                if (shown())
                    show(sprite);
                yield return Wait.Seconds(frameTime);
            }
        } while (loop && shown());
    }
}

/// <summary>Twinkles a set of graphics, each by the curve from its own start; the curve repeats for as long as they show.</summary>
public sealed class StarsMaterialAnimator : Component
{
    public Graphic[] mat = [];
    public required Curve curve;
    public float[] timeMod = [];
    public float[] delay = [];

    /// <summary>Game time when they were last shown, from which the delays count.</summary>
    private float shown;

    protected override void OnActivated() => shown = Time.Now;

    protected override void OnUpdate()
    {
        float pass = MathF.Max(curve.Duration, 1e-3f);
        for (int i = 0; i < mat.Length; i++)
        {
            float since = Time.Now - shown - delay.ElementAtOrDefault(i);
            mat[i].Color = Color.White.WithAlpha(
                since > 0f ? curve.Evaluate(since * timeMod.ElementAtOrDefault(i) % pass) : curve.Evaluate(0f)
            );
        }
    }

    protected override void OnDeactivated()
    {
        foreach (Graphic graphic in mat)
            graphic.Color = Color.White;
    }
}

/// <summary>Hands a flag to an animator that outlives the object's hiding; hiding clears the flag.</summary>
public sealed class TransformAnimSC : Component
{
    public Animator? anim;
    public bool tranform;

    public void TransformEffectOn() => tranform = true;

    public void TransformEffectOff() => tranform = false;

    protected override void OnCreated()
    {
        anim ??= Node.Get<Animator>();
        anim?.keepsState = true;
    }

    protected override void OnUpdate() => anim.IfExists()?.SetFlag("tranform", tranform);

    protected override void OnDeactivated() => tranform = false;
}

/// <summary>Makes a window grow from four fifths of its size each time it opens.</summary>
public sealed class WindowEffect : Component
{
    private const float Seconds = 0.1f;
    private const float From = 0.8f;

    private float grown;

    protected override void OnActivated()
    {
        grown = 0f;
        Show();
    }

    protected override void OnUpdate()
    {
        if (grown >= 1f)
            return;
        grown = Math.Min(1f, grown + Time.Delta / Seconds);
        Show();
    }

    private void Show()
    {
        float side = From + (1f - From) * grown;
        LayoutTarget.SetScale(Node, new Vector2(side, side));
    }
}

/// <summary>Starts a box's animators over, or stops the second of them.</summary>
public sealed class BoxAnimReset : Component
{
    public Animator[] animators = [];

    public void ResetAnims()
    {
        foreach (Animator animator in animators)
            animator.SetTrigger("start");
    }

    public void StopAnim()
    {
        if (animators.Length > 1)
            animators[1].SetTrigger("stop");
    }
}

/// <summary>Scrolls a tiled picture slowly upwards with a gentle sway.</summary>
public sealed class BackgroundSlideUp : Component
{
    private const float WrapBelow = -1000000f;
    private const float Sway = 0.05f;

    public Image? RectDeco;
    public float decoY;
    public float decoX;

    /// <summary>Picture heights a second.</summary>
    public float speed = 0.06f;

    protected override void OnCreated()
    {
        RectDeco ??= Node.Widget as Image;
        if (RectDeco is not null)
            (decoX, decoY) = (RectDeco.TileOffset.X, RectDeco.TileOffset.Y);
    }

    protected override void OnUpdate()
    {
        if (RectDeco is null)
            return;
        decoY -= speed * Time.Delta;
        decoX += Time.Delta * Sway * MathF.Sin(Time.Now);
        if (decoY < WrapBelow)
            decoY = 0f;
        RectDeco.TileOffset = new Vector2(decoX, decoY);
    }
}
