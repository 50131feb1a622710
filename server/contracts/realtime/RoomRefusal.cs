namespace Kettlebrawl.Contracts;

/// <summary>Why a player did not get into a room.</summary>
public enum RoomRefusal : byte
{
    NotFound,
    Full,
    Closed,
    NameTaken,
    AlreadyInRoom,
}
