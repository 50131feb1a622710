namespace Kettlebrawl.Contracts;

/// <summary>The ways to get into a room.</summary>
public enum RoomEntry : byte
{
    /// <summary>The open, visible room of the lobby that has waited longest.</summary>
    JoinRandom,
    Join,
    Create,
    JoinOrCreate,
}
