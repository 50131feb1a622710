namespace Kettlebrawl.Weapons;

/// <summary>
/// The transformation button. It lights up when the fighter may take its other form; a press starts the form and
/// counts its seconds down in digits, and the form ends when they run out or when the fighter dies. One form a life.
/// </summary>
public sealed class TransformControllerSC : BounceButton
{
    /// <summary>The fighter's form lasts this long when the skill design gives no time, seconds.</summary>
    public const float FallbackLifeTime = 12f;

    /// <summary>Passes presses on to the button, only while a transformation can be used.</summary>
    public required PointerRelay trigger;

    /// <summary>Digit pictures, by the digit's value.</summary>
    public required Sprite[] NumberImages;

    public required Widget signal;

    /// <summary>The countdown; its digit slots are <see cref="countImage"/>.</summary>
    public required Widget endAmount;

    public Widget? arrowTranform;
    public required Image icon;

    /// <summary>Gleams while the transformation can be used, and greys, with the icon, while it cannot be.</summary>
    public Image? reflectEffect;

    /// <summary>Tens, then units.</summary>
    public required Image[] countImage;

    public float lifeTime;
    public bool inited;
    public bool isTransformed;
    public float time;
    public Target? target;
    public bool dead;
    public bool down;
    public Color disableColor = new(0.55f, 0.52f, 0.62f);

    private Sequence? countdown;

    private Player? Fighter => target?.player ?? target?.health as Player;

    protected override void OnCreated()
    {
        Trigger(false);
        icon.Color = disableColor;
        endAmount.Active = false;
        signal.Active = false;
        Spent(true);
    }

    public void SetPlayerTransform()
    {
        if (inited)
            return;
        inited = true;
        Trigger(false);
        disableColor = icon.Color;
        endAmount.Active = false;
    }

    /// <summary>The fighter the button serves. One back from a knockout is a new target: a new life, with its form again.</summary>
    public void SetPlayerTarget(Target targ)
    {
        if (dead && targ != target)
        {
            dead = isTransformed = false;
            time = 0f;
            endAmount.Active = false;
        }
        target = targ;
    }

    public void EnableTransform(Target targ)
    {
        if (isTransformed)
            return;
        target = targ;
        if (lifeTime == 0f)
            lifeTime = DesignedLifeTime();
        icon.Color = Color.White;
        signal.Active = true;
        Trigger(true);
        Spent(false);
    }

    public bool Available => trigger.Enabled;

    public void MouseDown() => down = true;

    public void MouseUp()
    {
        if (!down)
            return;
        HitTransform();
        down = false;
    }

    public bool GetStart() => isTransformed;

    public void HitTransform()
    {
        if (isTransformed)
            return;
        endAmount.Active = true;
        signal.Active = false;
        icon.Color = disableColor;
        isTransformed = true;
        time = lifeTime;
        Trigger(false);
        Player? fighter = Fighter;
        if (fighter is not null && UtilitySC.isTutorial)
        {
            endAmount.Active = false;
            GameEvents.PlayerTransform.Broadcast();
            return;
        }
        if (fighter is null || !Node.ActiveInScene || fighter.inputManager is not { Node.ActiveInScene: true })
            return;
        StartForm(fighter);
        countdown = Run(Countdown());
    }

    // The tutorial teaches no transformation, so its controls show no button for it.
    protected override void OnStart()
    {
        if (UtilitySC.isTutorial)
            Node.Active = false;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (isTransformed)
            countdown = Run(Countdown());
    }

    protected override void OnDeactivated() => StopSequences();

    /// <summary>The seconds left, in the digit slots: two digits from ten on, one below.</summary>
    private IEnumerable<Wait> Countdown()
    {
        while (time > 0f)
        {
            ShowSeconds((int)time);
            time -= Time.Delta;
            yield return Wait.Frame;
        }
        time = 0f;
        endAmount.Active = false;
        Shine(false);
        Spent(true);
        if (Fighter is { } fighter && !dead)
            EndForm(fighter);
    }

    public void ShowSeconds(int n)
    {
        string digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length == countImage.Length)
        {
            for (int i = 0; i < countImage.Length; i++)
            {
                countImage[i].Sprite = NumberImages[digits[i] - '0'];
                countImage[i].Active = true;
            }
            return;
        }
        countImage[0].Sprite = NumberImages[Math.Clamp(n, 0, NumberImages.Length - 1)];
        countImage[0].Active = true;
        for (int i = 1; i < countImage.Length; i++)
            countImage[i].Active = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Fighter is not { } fighter)
            return;
        if (fighter.health <= 0f && !dead)
        {
            isTransformed = false;
            endAmount.Active = false;
            signal.Active = false;
            icon.Color = disableColor;
            EndForm(fighter);
            dead = true;
            Trigger(false);
            Spent(true);
            StopSequences();
            return;
        }
        // The form is the fighter's once a life, from the start of the fight.
        if (!dead && !isTransformed && !Available && StaticSettings.IsGameStarted && !UtilitySC.isTutorial)
            EnableTransform(target!);
    }

    private static void StartForm(Player fighter) => fighter.Node.Get<FighterForm>()?.Begin();

    private static void EndForm(Player fighter)
    {
        if (fighter.transformed)
            fighter.Node.Get<FighterForm>()?.End();
    }

    private void Trigger(bool on)
    {
        trigger.Enabled = on;
        Shine(on);
    }

    /// <summary>
    /// A button that cannot be pressed looks it: grey, as the skill button is while it charges, so that a form
    /// already used in this life does not look ready again once its countdown has gone.
    /// </summary>
    private void Spent(bool spent)
    {
        reflectEffect?.Grey = spent;
        icon.Grey = spent;
    }

    private void Shine(bool on)
    {
        if (reflectEffect is not null)
            reflectEffect.Shines = on;
    }

    private static float DesignedLifeTime()
    {
        float designed = SkillProperties.Design.transformData.effectTime;
        return designed > 0f ? designed : FallbackLifeTime;
    }
}
