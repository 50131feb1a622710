namespace Kettlebrawl.Presentation;

/// <summary>One fighter's row on a result board.</summary>
// TODO: the row's picture, name, figures and place.
public sealed class RankResultItem : Component
{
    public HealthDamageManager.PlayerInfo? info;

    public void Init(HealthDamageManager.PlayerInfo record) => info = record;
}
