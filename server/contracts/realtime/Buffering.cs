namespace Kettlebrawl.Contracts;

/// <summary>How long a room keeps a message for players who enter later.</summary>
public enum Buffering : byte
{
    None,
    WhileSenderStays,

    /// <summary>Kept after its sender has left: a room object. Only the master may ask for it.</summary>
    WhileRoomLasts,

    /// <summary>Like <see cref="WhileRoomLasts"/>, and all before it is forgotten: a new scene.</summary>
    ReplacingAll,
}
