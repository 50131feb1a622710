namespace Kettlebrawl.Presentation;

/// <summary>What the board rows share: the columns of each mode (gems, kills or power), and the fighters' pictures.</summary>
public static class ResultColumns
{
    /// <summary>The fighter's avatar, or else its hero's portrait.</summary>
    public static Sprite? AvatarOf(HealthDamageManager.PlayerInfo info) =>
        info.health?.UIImage ?? Art.Find($"heroes/{info.heroType}/portrait");

    public static void Show(Widget? gems, Widget? kills, Widget? power)
    {
        switch (ScoreData.eventData.playEventData?.TypeIndex)
        {
            case PlayType.DiamondV3 or PlayType.DiamondV1:
                gems?.Active = true;
                power?.Active = false;
                break;
            case PlayType.KillingV3 or PlayType.KillingV1:
                kills?.Active = true;
                power?.Active = false;
                break;
            case PlayType.Survivor or PlayType.DualStand:
                power?.Active = true;
                break;
        }
    }
}
