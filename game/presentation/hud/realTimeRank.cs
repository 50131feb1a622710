namespace Kettlebrawl.Presentation;

/// <summary>One fighter's row of the live ranking.</summary>
// TODO: the row's look and its place.
public sealed class realTimeRank : Component
{
    public string pID = "";

    public void Init(HealthDamageManager.PlayerInfo record) => pID = record.pID;
}
