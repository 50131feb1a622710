namespace Kettlebrawl.Presentation;

/// <summary>The local player's own line under the free-for-all board.</summary>
// TODO: the line's look.
public sealed class playerRankInfoV9 : Component
{
    public void InitPlayer(HealthDamageManager.PlayerInfo record) { }
}
