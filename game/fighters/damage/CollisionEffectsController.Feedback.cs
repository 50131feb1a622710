/*
 * Sorts a contact by what was struck (a body, an obstacle or trampoline, or anything else) and
 * answers with a visual effect and, when the dealer is on screen, a sound. SelectAudioEffect picks
 * the branch; each branch takes its template and flags from effectsList and hands them to
 * GetEffect, then chooses a clip for PlayImpact. Thorn traps go through PlayWithDelayMethod
 * instead, which uses isPlaying to hold repeats back until a physics step has passed.
 */
namespace Kettlebrawl.Fighters;

public partial class CollisionEffectsController
{
    /// <summary>Whether the dealer is on screen, where its impacts are heard.</summary>
    public bool isInCamera => Camera.Sees(Node.Position);

    /// <summary>
    /// Looked up afresh on each read. Null when audio is switched off, when there is no audio
    /// manager, or for traps, so callers must allow for null.
    /// </summary>
    private GunAudioFiles? GunSounds =>
        effectsList is { playAudio: true } && AudioManager.instance.IfExists() is { } audio
            ? effectsList.damagebleType switch
            {
                DamagebleType.Gun => audio.audioFiles.GetAudioByEnum(effectsList.type),
                DamagebleType.Turret => audio.audioFiles.GetTurretAudioByEnum(effectsList.type),
                _ => null,
            }
            : null;

    /// <summary>The puff and the sound for what was hit: a body, an obstacle or a wall.</summary>
    public void SelectAudioEffect(Contact contact)
    {
        Collider other = contact.Other;
        // The layer test comes before the tags, so a body that also carries an obstacle tag still
        // counts as a body.
        if (CheckBody(other.Node))
            BodyEffectAudio(contact);
        else if (other.Tag is Tags.Obstacle or Tags.Trampoline)
            ObstacleEffectAudio(contact);
        else
            WallEffectAudio(contact);
    }

    private void BodyEffectAudio(Contact contact)
    {
        GetEffect(
            effectsList.bodyImpact,
            contact,
            effectsList.bodyImpactRotate,
            effectsList.flipBodyImpactEffect,
            effectsList.makeBodyChild
        );
        // Only the sound depends on the camera; the effect above is shown either way.
        if (!isInCamera)
            return;
        // Traps leave here with or without a sound: GunSounds has nothing for them, and only
        // thorns have a clip to play.
        if (effectsList.damagebleType == DamagebleType.Traps)
        {
            if (effectsList.trapsType == TrapsType.Thorns)
                PlayWithDelayMethod();
            return;
        }
        PlayImpact(GunSounds?.bodyImpactAudio);
    }

    private void ObstacleEffectAudio(Contact contact)
    {
        // Without an obstacle template the wall's is used, together with the wall's own rotate and
        // child flags.
        if (effectsList.obstacleImpact is not null)
            GetEffect(
                effectsList.obstacleImpact,
                contact,
                effectsList.obstacleImpactRotate,
                false,
                effectsList.makeObstacleChild
            );
        else
            GetEffect(effectsList.wallImpact, contact, effectsList.wallImpactRotate, false, effectsList.makeWallChild);
        if (isInCamera && GunSounds is { } sounds)
            PlayImpact(sounds.obstacleImpactAudio ?? sounds.wallImpactAudio);
    }

    private void WallEffectAudio(Contact contact)
    {
        GetEffect(effectsList.wallImpact, contact, effectsList.wallImpactRotate, false, effectsList.makeWallChild);
        if (isInCamera)
            PlayImpact(GunSounds?.wallImpactAudio);
    }

    private static void PlayImpact(SoundClip? clip) => AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(clip);

    /// <summary>Puts an impact effect where the contact was, turned along its normal.</summary>
    public void GetEffect(Template? template, Contact contact, bool rotate, bool flip, bool makeChild)
    {
        if (template is null)
            return;
        Node? effect = ObjectPooler.instance.IfExists() is { } pool
            ? pool.GetPooledObject(template, contact.Point)
            : template.Instantiate(contact.Point);
        if (effect is null)
            return;
        Vector2 normal = contact.Normal;
        // A contact without a normal is placed at the struck collider's point nearest the dealer.
        if (normal == Vector2.Zero)
        {
            effect.Position = contact.Other.ClosestPoint(Node.Position);
            normal = contact.Other.Node.Position;
            // Normalizing a zero vector gives NaN, so lengths up to 1e-5 (squared, 1e-10) become
            // zero and skip the turn below.
            normal = normal.LengthSquared() > 1e-10f ? Vector2.Normalize(normal) : Vector2.Zero;
        }
        else
        {
            effect.Position = contact.Point;
        }
        // Atan2 gives radians and Rotation takes degrees: a normal of (0, 1) gives 90, or 270 when
        // flipped.
        if (rotate && normal != Vector2.Zero)
            effect.Rotation = MathF.Atan2(normal.Y, normal.X) * Mathf.RadiansToDegrees + (flip ? 180f : 0f);
        if (makeChild)
            effect.SetParent(contact.Other.Node, keepWorldPlace: true);
        // Activated last, once place, turn and parent are set.
        effect.Active = true;
    }

    /// <summary>A trap's sound, once per physics step however many bodies it touches.</summary>
    protected virtual void PlayWithDelayMethod()
    {
        if (isPlaying || AudioManager.instance.IfExists() is not { } audio)
            return;
        // Both flags go up before the clip plays, so a second body touched in the same step
        // returns at the check above.
        isPlaying = audio.isThornsPlaying = true;
        audio.PlayOneShotTrapEffectsMixer(audio.audioFiles.GetTrapAudioByEnum(effectsList.trapsType)?.damageClip);
        Run(ReleaseTrapSound(audio));
    }

    private IEnumerable<Wait> ReleaseTrapSound(AudioManager audio)
    {
        yield return Wait.FixedStep;
        isPlaying = audio.isThornsPlaying = false;
    }
}
