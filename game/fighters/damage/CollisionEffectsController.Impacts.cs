namespace Kettlebrawl.Fighters;

// The effect and sound that a contact shows for what it struck: a body, an obstacle or a wall.
public partial class CollisionEffectsController
{
    /// <summary>The impact effect and sound for what was hit: a body, an obstacle or a wall.</summary>
    public void SelectAudioEffect(Collider other, Contact? collision)
    {
        if (CheckBody(other.Node))
            BodyEffectAudio(other, collision);
        else if (other.Node.Tag is Tags.Obstacle or Tags.Trampoline)
            ObstacleEffectAudio(other, collision);
        else
            WallEffectAudio(other, collision);
    }

    /// <summary>The impact sounds of the dealer's kind: a gun's or a turret's; traps have their own.</summary>
    private GunAudioFiles? ImpactSounds =>
        effectsList.damagebleType switch
        {
            DamagebleType.Gun => audioData,
            DamagebleType.Turret => turretAudioData,
            _ => null,
        };

    public void BodyEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        GetEffect(fx.bodyImpact, other, collision, fx.bodyImpactRotate, fx.flipBodyImpactEffect, fx.makeBodyChild);
        if (!isInCamera)
            return;
        if (fx is { damagebleType: DamagebleType.Traps, trapsType: TrapsType.Thorns })
            PlayWithDelayMethod();
        else
            PlayImpact(ImpactSounds?.bodyImpactAudio);
    }

    public void ObstacleEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        if (fx.obstacleImpact is not null)
            GetEffect(fx.obstacleImpact, other, collision, fx.obstacleImpactRotate, false, fx.makeObstacleChild);
        else
            GetEffect(fx.wallImpact, other, collision, fx.wallImpactRotate, false, fx.makeWallChild);
        PlayImpact(ImpactSounds?.obstacleImpactAudio ?? ImpactSounds?.wallImpactAudio);
    }

    public void WallEffectAudio(Collider other, Contact? collision)
    {
        ImpactEffectsList fx = effectsList;
        // The level's edge is not drawn, so a mark left on it would hang in the air: it shows the plain burst.
        Template? effect = other.Node.Tag == Tags.LevelBounds ? fx.obstacleImpact ?? fx.wallImpact : fx.wallImpact;
        GetEffect(effect, other, collision, fx.wallImpactRotate, false, fx.makeWallChild);
        PlayImpact(ImpactSounds?.wallImpactAudio);
    }

    private void PlayImpact(SoundClip? clip)
    {
        if (clip is not null && isInCamera)
            AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);
    }

    /// <summary>
    /// A pooled effect at the point of contact (or at the dealer, <paramref name="atPosition"/>), turned along the
    /// contact's normal when asked, and riding what was hit when it is made its child.
    /// </summary>
    public void GetEffect(
        Template? template,
        Collider other,
        Contact? collision,
        bool rotate = true,
        bool flip = false,
        bool makeChild = false,
        bool atPosition = false
    )
    {
        if (template is null)
            return;
        Vector2 at = collision?.Point ?? other.ClosestPoint(Node.Position);
        Vector2 normal = collision?.Normal ?? (Node.Position - at);
        if (flip)
            normal = -normal;
        if (atPosition)
            at = Node.Position;
        float turn = rotate && normal.Length() > 1e-5f ? normal.Angle() : 0f;
        if (ObjectPooler.instance.IfExists()?.GetPooledObject(template, at, turn) is not { } effect)
            return;
        if (rotate && effect.Get<RotateTextureSheet>() is { } sheet)
            sheet.normal = normal.Length() > 1e-5f ? Vector2.Normalize(normal) : Vector2.Zero;
        if (makeChild)
            effect.SetParent(other.Node, keepWorldPlace: true);
        effect.Active = true;
    }
}
