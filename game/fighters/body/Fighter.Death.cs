namespace Person;

public abstract partial class Fighter
{
    /// <summary>Seconds from death until the joints give way, and from then until the pieces are cleared.</summary>
    private const float DissectDelay = 0.1f;
    private const float PiecesLinger = 2f;

    /// <summary>Seconds that the pieces of a broken body stay before the fighter is cleared.</summary>
    protected virtual float PiecesLingerTime => PiecesLinger;

    /// <summary>Gravity scale of every piece of a broken body.</summary>
    private const float BrokenGravity = 5f;

    /// <summary>Seconds that the puff of a fighter's end stays.</summary>
    private const float DeathEffectLife = 2f;

    /// <summary>Seconds over which a hit's white flash fades from the whole figure.</summary>
    private const float HitFlashTime = 0.15f;

    /// <summary>How white a hit turns the figure at first, from 0 to 1.</summary>
    private const float HitFlashPeak = 0.75f;

    private float hitFlash;

    protected override void OnHurt() => hitFlash = HitFlashPeak;

    /// <summary>Fades the flash of the last hit.</summary>
    private void FadeHitFlash()
    {
        if (hitFlash <= 0f || costume?.group is not { } figure)
            return;
        hitFlash = MathF.Max(0f, hitFlash - HitFlashPeak * Time.Delta / HitFlashTime);
        figure.Flash = hitFlash;
    }

    /// <summary>Falls down, drops the gun and, a moment later, falls apart.</summary>
    public void Death(Vector2 point, Vector2 normal, float deathForce)
    {
        if (!alive)
            return;
        if (photonView is not null)
            photonView.Streaming = false;
        deathEffect?.Instantiate(Node.Position).Destroy(DeathEffectLife);
        iBalance.maintainHeight = false;
        iBalance.keepUpRight = false;
        SetControlsDisabled(true);
        if (isInCamera)
            PlayEffect(AudioManager.instance.IfExists()?.audioFiles.deathAudio);
        if (gunPos is not null)
        {
            if (gunPos.hasGun)
                gunPos.DropGun();
            gunPos.Enabled = false;
        }
        alive = false;
        // A jet pack dies with its wearer, and its flame goes out.
        boostCounter?.BoostAborted();
        Push(point, normal, deathForce);
        After(DissectDelay, Dissect);
    }

    private void Push(Vector2 point, Vector2 normal, float deathForce)
    {
        Body chest = iBalance.chestRb;
        chest.FreezeRotation = false;
        chest.FreezeX = false;
        if (point.LengthSquared() < 1e-10f || normal.LengthSquared() < 1e-10f)
        {
            if (chest.Velocity.Length() > 1e-5f)
                chest.AddImpulse(deathForce * Vector2.Normalize(chest.Velocity));
        }
        else
        {
            chest.AddImpulse(-normal * deathForce, point);
        }
    }

    /// <summary>Sets the head free and breaks every joint, in a random order.</summary>
    public void Dissect()
    {
        if (isBreakBody)
            return;
        isBreakBody = true;
        if (headTransform is { } head && head.Get<Body>() is null)
        {
            head.Get<BodyFixSC>()?.Remove();
            Body free = head.Add(new Body { Mass = 0.3f });
            // The head's shape rode on the chest until now; it goes with the head's own body from here.
            if (head.Get<CircleCollider>() is { } shape)
            {
                float radius = shape.Radius;
                shape.Remove();
                head.Add(new CircleCollider { Radius = radius });
            }
            free.Velocity = iBalance.chestRb.Velocity + new Vector2(Rng.Range(-6f, 6f), Rng.Range(8f, 14f));
            free.AngularVelocity = Rng.Range(-400f, 400f);
            bodyRB = [.. bodyRB, free];
        }
        int n = joints.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Rng.Range(i, n);
            (joints[i], joints[j]) = (joints[j], joints[i]);
        }
        Run(BreakJoints(n));
    }

    public IEnumerable<Wait> BreakJoints(int amount)
    {
        foreach (Body body in bodyRB)
        {
            body.Unfreeze();
            body.GravityScale = BrokenGravity;
        }
        foreach (HingeJoint joint in joints.Take(amount))
            joint.Enabled = false;
        foreach (SpringJoint spring in iMove.legsSJ)
            spring.Enabled = false;
        Node.SetLayerOfTree(Layers.Boss);
        yield return Wait.Seconds(PiecesLingerTime);
        CancelCalls(Dissect);
        StopSequences();
        Node.Active = false;
    }

    protected override void OnDeactivated()
    {
        CancelCalls(Dissect);
        base.OnDeactivated();
    }
}
