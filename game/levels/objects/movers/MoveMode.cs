namespace Kettlebrawl.Levels;

/// <summary>What a waypoint mover does at the end of its list.</summary>
public enum MoveMode
{
    /// <summary>Goes on with the first waypoint.</summary>
    loop,

    /// <summary>Walks the list backwards, and forwards again at the first waypoint.</summary>
    pingPong,

    /// <summary>The list is walked there and back once, then the mover stops at the first waypoint.</summary>
    thereAndBack,

    /// <summary>Stops at the end; the platform of a <see cref="WaypointMover"/> jumps home first.</summary>
    thereAndTeleport,

    /// <summary>Stops and takes itself away.</summary>
    thereAndDisable,
}
