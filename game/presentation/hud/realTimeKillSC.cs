namespace Kettlebrawl.Presentation;

/// <summary>One line of the kill feed: who killed whom.</summary>
// TODO: the line's look, and hiding it after a while.
public sealed class realTimeKillSC : Component
{
    public Node? killer;
    public Node? victim;

    public void Init(HealthDamageManager.PlayerInfo killerInfo, HealthDamageManager.PlayerInfo victimInfo) { }
}
