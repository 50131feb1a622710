namespace Kettlebrawl.Presentation;

/// <summary>Brings a fallen fighter back where it first stood.</summary>
// TODO: the countdown and the new body.
public sealed class RevivePlayerSC : Component
{
    public int teamID;
    public HealthDamageManager.PlayerInfo? info;

    public void InitRevivePlayer(HealthDamageManager.PlayerInfo record)
    {
        info = record;
        teamID = record.teamID;
        HealthDamageManager.instance.IfExists()?.AddRevivePlayer(this);
    }

    public void RevivePlayer() { }
}
