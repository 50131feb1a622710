namespace Kettlebrawl.Presentation;

/// <summary>Which columns the board rows show: gems in the gem modes, kills in the kill modes, power otherwise.</summary>
public static class ResultColumns
{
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
