namespace Kettlebrawl.Battle;

// TODO: the play modes.
public sealed partial class EventModeData
{
    public static string GetEventName() => "";
}
