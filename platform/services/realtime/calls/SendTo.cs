namespace Kettlebrawl.Services;

/// <summary>Where a remote call runs. All calls of one peer keep their order, across views too.</summary>
public enum SendTo
{
    /// <summary>At once on the sender, then on the other peer.</summary>
    All,

    /// <summary>Only on the other peer; offline, nowhere.</summary>
    Others,

    /// <summary>On both when the server's copy arrives, so that both see one order.</summary>
    AllViaServer,

    /// <summary>Like <see cref="All"/>, and also on a player who enters later.</summary>
    AllBuffered,

    /// <summary>Like <see cref="Others"/>, and also on a player who enters later.</summary>
    OthersBuffered,
}
