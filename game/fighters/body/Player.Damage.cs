namespace Person;

public sealed partial class Player
{
    private bool reviveOffered;

    /// <summary>The hit's own rules, with the arcade's second chance first.</summary>
    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        if (!tutorial && PlayerGlobalSettings.Instance.playIndex == 0 && ArcadeHoldsHit(damageTaken, col, deathForce))
            return;
        TakeDamageBase(damageTaken, false);
        AfterHit(col?.Point ?? Vector2.Zero, col?.Normal ?? Vector2.Zero, deathForce);
    }

    /// <summary>A hit that the master client has resolved; every peer takes the same amount.</summary>
    public override void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    )
    {
        ApplyDamage(damageTaken);
        AfterHit(hitPoint, normal, deathForce);
    }

    /// <summary>
    /// In the arcade a lethal hit first offers a revive, once; while the revive panel is open no hit lands. The held
    /// hit comes back through the callback, by when the revive has been used up.
    /// </summary>
    private bool ArcadeHoldsHit(float damage, Contact? col, float deathForce)
    {
        if (ResultsHandler.instance.IfExists()?.arcadeManager.IfExists() is not { } arcade)
            return false;
        if (arcade.revived && arcade.reviveSC.IfExists() is { Node.Active: true })
            return true;
        if (health - damage > 0f || arcade.revived || reviveOffered)
            return false;
        reviveOffered = true;
        arcade.PlayerRevive(1, () => TakeDamage(damage, col, deathForce));
        return true;
    }

    private void AfterHit(Vector2 point, Vector2 normal, float deathForce)
    {
        if (AudioManager.instance.IfExists() is { isThornsPlaying: false } audio && isInCamera)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.damageAudio);
        if (health <= 0f)
            Death(point, normal, deathForce);
    }
}
