namespace Kettlebrawl.Levels;

/// <summary>A trampoline: it springs with its "Jump" clip under anything that lands, and throws fighters and bodies up.</summary>
public sealed class TrampAnim : Component
{
    /// <summary>How much harder than its launch speed a fighter is thrown upwards.</summary>
    public const float UpwardFactor = 1.5f;

    /// <summary>
    /// How far down a touch's normal must point for a limb to have landed on the pad. A leg that walks into the frame
    /// touches its side, and a throw along that normal would go flat along the floor and spend the bounce; the feet
    /// stepping onto the top throw the fighter instead.
    /// </summary>
    private const float LandingNormal = 0.7f;

    public Animator? anim;

    /// <summary>Units a second upwards given to any other body.</summary>
    public float nonPlayerVel = 40f;

    /// <summary>Units a second: the launch speed of fighters.</summary>
    public float playerVel = 200f;

    /// <summary>Fighters are not thrown; other bodies still are.</summary>
    public bool disableTrampoline;

    public HealthDamageManager? hdm;
    public LayerMask bodyLayerMask;
    public LayerMask bulletLayer;

    /// <summary>The launch speed as it was set up.</summary>
    public float originForce;

    protected override void OnCreated()
    {
        anim ??= Node.Get<Animator>();
        hdm = HealthDamageManager.instance;
        LayerSetup layers = GlobalController.instance.IfExists()?.gameSettings.layerMask ?? default;
        bodyLayerMask = layers.bodyLayerMask;
        bulletLayer = layers.bulletsLayerMask;
        originForce = playerVel;
    }

    /// <summary>The launch speed becomes its set-up value plus the force.</summary>
    public void SetTrampoline(float force) => playerVel = originForce + force;

    /// <summary>
    /// A fighter that walks on stands on its balance with its feet hovering, so only its ground sensor meets the
    /// trampoline: that throws it straight up as a landing would.
    /// </summary>
    protected override void OnTrigger(Contact contact)
    {
        Collider other = contact.Other;
        if (!other.IsTrigger || disableTrampoline || !bodyLayerMask.Contains(other.Layer))
            return;
        if (other.Node.GetInParents<Corvanth.Interfaces.Itrampoline>() is not { } fighter || !fighter.CanTramp())
            return;
        anim?.SetTrigger("Jump");
        Body chest = fighter.ChestRB();
        chest.Velocity = new Vector2(chest.Velocity.X, UpwardFactor * playerVel);
        fighter.SetTrampoline();
        if (hdm.Exists() && !hdm!.finished)
            AudioManager
                .instance.IfExists()
                ?.PlayOneShotEffectsMixer(AudioManager.instance!.audioFiles.trampolineAudio);
    }

    protected override void OnContact(Contact contact)
    {
        Collider other = contact.Other;
        if (other.Name.Contains("ground", StringComparison.OrdinalIgnoreCase))
            return;
        anim?.SetTrigger("Jump");
        bool limb = bodyLayerMask.Contains(other.Layer);
        bool bullet = bulletLayer.Contains(other.Layer);
        if (limb || bullet || other.Body is null)
        {
            if (bullet)
                return;
            if (
                limb
                && !disableTrampoline
                && contact.Normal.Y <= -LandingNormal
                && IsFighter(other.Node)
                && other.Node.GetInParents<Corvanth.Interfaces.Itrampoline>() is { } fighter
                && fighter.CanTramp()
            )
            {
                Body chest = fighter.ChestRB();
                Vector2 n = contact.Normal;
                chest.Velocity = new Vector2(chest.Velocity.X + playerVel * n.X, -UpwardFactor * playerVel * n.Y);
                fighter.SetTrampoline();
            }
        }
        else
            other.Body.Velocity = new Vector2(other.Body.Velocity.X, nonPlayerVel);
        if (hdm.Exists() && !hdm!.finished)
            AudioManager
                .instance.IfExists()
                ?.PlayOneShotEffectsMixer(AudioManager.instance!.audioFiles.trampolineAudio);
    }

    /// <summary>A fighter's limb: tagged as one, or found in a fighter's hierarchy before its tags are set.</summary>
    private static bool IsFighter(Node limb) =>
        limb.Tag == Tags.Player || limb.Parent?.Tag == Tags.Player || limb.Owner.Get<Fighter>() is not null;
}
