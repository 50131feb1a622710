namespace Kettlebrawl.Weapons;

// What a shot looks and sounds like: the loop sound, the muzzle flash, the casing and the view-finder line.
public sealed partial class GunController
{
    private const float AnimSeconds = 0.5f;

    /// <summary>The gun's loop sound, which ramps up over the first moments of its fire.</summary>
    public void AudioControl(bool enable)
    {
        if (source is null || !enable)
            return;
        if (!AudioManager.SoundIsOn)
        {
            source.Volume = 0f;
            return;
        }
        if (shootDelay <= asset.shootDelayTime + 0.03f)
        {
            source.Pitch = 1f;
            if (!source.IsPlaying)
                source.Play();
            source.Volume += Time.FixedStep / MathF.Max(asset.shootDelayTime, Time.FixedStep);
        }
        else if (source.IsPlaying)
            source.Stop();
    }

    /// <summary>The muzzle flash, turned with the gun, and the firing animation.</summary>
    public void Flash()
    {
        if (!gp.Exists() || !gp.gunRB.Exists())
            return;
        if (isFlashChild && flash is not null)
        {
            if (rotateFlash && (flashParticleToRotate ?? flash) is { } driven)
                driven.startRotation = FlashRotation();
            if (flash.IsPlaying)
            {
                flash.Stop();
                flash.Clear();
            }
            flash.Play();
        }
        else if (
            !isFlashChild
            && ObjectPooler.instance.IfExists()?.GetPooledObject(flashTemplate, shootPoint.Position) is { } copy
        )
        {
            if (rotateFlash)
                copy.Rotation = Node.Rotation;
            copy.Active = true;
        }
        if (anim is null)
            Shell();
        else
        {
            CancelCalls(StopAnim);
            anim.Enabled = true;
            After(AnimSeconds, StopAnim);
        }
    }

    /// <summary>Degrees of the flash's start rotation for the gun's present turn and facing.</summary>
    private float FlashRotation()
    {
        float z = Mathf.Repeat(Node.Rotation, 360f);
        bool mirrored = Node.WorldScale.X < 0f;
        return rotationType switch
        {
            rotType.type1 => mirrored ? 180f - z : -z,
            rotType.type2 => mirrored ? 180f - flashStartRot + z : flashStartRot + z,
            _ => mirrored ? 180f - flashStartRot + z : -z,
        };
    }

    public void StopAnim()
    {
        if (anim is not null)
            anim.Enabled = false;
    }

    /// <summary>Throws out a spent casing; the firing animation calls it.</summary>
    public void Shell()
    {
        if (asset.shell is null || shellPosition is null)
            return;
        if (
            ObjectPooler.instance.IfExists()?.GetPooledObject(asset.shell, shellPosition.Position, Node.Rotation) is
            { } shell
        )
            shell.Active = true;
    }

    /// <summary>The view-finder's line at the muzzle, for some real seconds.</summary>
    public void SetViewFinderLine(Template obj, Color color, float time)
    {
        DestroyViewLine();
        viewLineEffect = obj.Instantiate(shootPoint);
        if (viewLineEffect.GetInChildren<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        Run(RemoveViewLine(time));
    }

    private IEnumerable<Wait> RemoveViewLine(float time)
    {
        yield return Wait.RealSeconds(time);
        DestroyViewLine();
    }

    private void DestroyViewLine()
    {
        viewLineEffect.IfExists()?.Destroy();
        viewLineEffect = null;
    }

    /// <summary>
    /// The local player's gun stick is bound by the fighter's input reader, which hands its release and its tap to
    /// whichever gun is held; a gun has nothing of its own to bind.
    /// </summary>
    public void SetFireAction() { }

    public void ReleaseOnFire() { }
}
