namespace Kettlebrawl.Battle;

/// <summary>Switches on the map objects of the chosen mode's win rule, and points the radar at the gem spot.</summary>
public sealed class LevelSettingInfo : Component
{
    public MapSetting[] mapSetting = [];

    /// <summary>The first node, this one first, whose name holds "spot".</summary>
    public Node? gemspot;

    public void SetMapObject()
    {
        if (ScoreData.eventData.playEventData is not { } mode)
            return;
        gemspot = Node.Tree(includeInactive: true)
            .FirstOrDefault(node => node.Name.Contains("spot", StringComparison.OrdinalIgnoreCase));
        MapSetting? matching = mapSetting.FirstOrDefault(group => group.type == mode.TypeIndex);
        foreach (Node node in mapSetting.SelectMany(group => group.MapObjects))
            node.Active = false;
        if (matching is null)
            return;
        foreach (Node node in matching.MapObjects)
            node.Active = true;
        if (gemspot is not null)
            GameEvents.SpawnObjects.Broadcast(gemspot);
    }

    protected override void OnCreated() => SetMapObject();

    /// <summary>The map objects that belong to one win rule.</summary>
    public sealed record MapSetting(PlayType type, Node[] MapObjects);
}
