namespace Kettlebrawl.Battle;

/// <summary>Builds a map's danger zone. A map whose zone has no radius is safe everywhere.</summary>
public static class DangerZone
{
    /// <summary>The safe circle's share of the outer one.</summary>
    public const float SafeShare = 0.85f;

    public static RaidCall Build(Scene scene, MapZone zone)
    {
        Node holder = scene.Add(RaidCall.SceneName, zone.Center);
        Node node = holder.Child("Zone");
        Node circle = node.Child("Circle", active: false);
        var collider = circle.Add(new CircleCollider { Radius = MathF.Max(zone.Radius, 1f), IsTrigger = true });
        var raidCall = new RaidCall { raidCallZone = collider };
        if (zone.Radius > 0f)
        {
            raidCall.outerPoint = circle.Child("Outer point", new Vector2(zone.Radius, 0f));
            raidCall.innerPoint = circle.Child("Inner point", new Vector2(zone.Radius * SafeShare, 0f));
            circle.Add(new ZoneRing { radius = zone.Radius, safeRadius = zone.Radius * SafeShare });
        }
        return node.Add(raidCall);
    }
}
