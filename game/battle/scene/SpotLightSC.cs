namespace Kettlebrawl.Battle;

/// <summary>The marker light under a fighter.</summary>
// TODO: the light and its colours.
public sealed class SpotLightSC : Component
{
    public static void FindAndRefresh(Target? target) { }

    public static void FindAndVisible(Target? target, bool visible) { }
}
