namespace Kettlebrawl.Levels;

/// <summary>Moves a body along its waypoints in the physics step, at <see cref="WaypointRoute.moveSpeed"/> units a second.</summary>
public sealed class WayPointPhysicsMover : WaypointRoute
{
    public Body? platform;

    protected override Vector2? PlatformPosition => platform.Exists() ? platform!.Position : null;

    protected override Node? PlatformNode => platform?.Node;

    protected override void OnFixedUpdate() => Tick();

    protected override void StepTowards(Vector2 point)
    {
        Vector2 from = platform!.Position;
        Vector2 toward = point - from;
        float distance = toward.Length();
        platform.MoveTo(distance <= StepLength ? point : from + toward / distance * StepLength);
    }
}
