using MessagePack;

namespace Kettlebrawl.Contracts;

/// <summary>A room at one moment.</summary>
/// <param name="Name">Unique among the rooms of one game version.</param>
/// <param name="Actors">Actor numbers of its players, in the order they entered.</param>
/// <param name="IsOpen">Whether anybody may still enter.</param>
/// <param name="IsVisible">Whether its lobby lists it and offers it to random joins.</param>
[MessagePackObject]
public sealed record RoomState(
    [property: Key(0)] string Name,
    [property: Key(1)] IReadOnlyList<int> Actors,
    [property: Key(2)] bool IsOpen,
    [property: Key(3)] bool IsVisible
)
{
    [IgnoreMember]
    public int PlayerCount => Actors.Count;

    /// <summary>The master is the player who has been in the room longest.</summary>
    [IgnoreMember]
    public int MasterActor => Actors[0];
}
