namespace Kettlebrawl.Services;

internal enum SessionState
{
    Disconnected,
    Connecting,

    /// <summary>Connected, in no lobby and no room.</summary>
    Idle,
    InLobby,
    Entering,
    InRoom,
    Leaving,
}
