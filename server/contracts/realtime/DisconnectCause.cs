namespace Kettlebrawl.Contracts;

/// <summary>Why a connection to the room server ended or never began.</summary>
public enum DisconnectCause
{
    /// <summary>The game asked for it.</summary>
    Requested,

    /// <summary>No address is set, or no server there took the connection.</summary>
    ConnectFailed,
    TimedOut,
    ClosedByServer,
}
