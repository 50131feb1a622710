namespace Kettlebrawl.Battle;

/// <summary>
/// In the free-for-all and in the pairs mode, rivals share one body layer: every bot stands on the layer of the
/// player's opponents, whichever side it is on. There the bullets of that layer hit that layer too, so that bots shoot
/// each other as they shoot the player; a shot still passes its own shooter and, in the pairs mode, the shooter's
/// partner. What the pair of layers did before comes back when the battle goes.
/// </summary>
public sealed class RivalBullets : Component
{
    private bool? before;

    /// <summary>Whether bots of more than one side stand on the rivals' layer in a play mode.</summary>
    public static bool RivalsShareALayer(int playIndex) =>
        playIndex is (int)EventModeData.PlayMode.BattleRoyal or (int)EventModeData.PlayMode.DualShowdown;

    protected override void OnActivated()
    {
        if (!RivalsShareALayer(PlayerGlobalSettings.Instance.playIndex))
            return;
        before = Physics.LayersCollide(Layers.EnemyBody, Layers.EnemyBullet);
        Physics.SetLayersCollide(Layers.EnemyBody, Layers.EnemyBullet, true);
    }

    protected override void OnDeactivated() => Restore();

    protected override void OnDestroyed() => Restore();

    private void Restore()
    {
        if (before is { } collided)
            Physics.SetLayersCollide(Layers.EnemyBody, Layers.EnemyBullet, collided);
        before = null;
    }
}
