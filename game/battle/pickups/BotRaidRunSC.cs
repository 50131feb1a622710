namespace Kettlebrawl.Battle;

/// <summary>Marks the area of a map to which bots run from the danger zone.</summary>
public sealed class BotRaidRunSC : Component
{
    /// <summary>The layer of the scene's marker while one is in play, as a mask, or the empty mask.</summary>
    public static LayerMask AreaMask() =>
        Scenes.Find<BotRaidRunSC>() is { } area ? LayerMask.Of(area.Node.Layer) : default;
}
