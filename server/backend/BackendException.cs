namespace Kettlebrawl.Backend;

/// <summary>Why the backend turned a request down.</summary>
public enum BackendFault
{
    /// <summary>The request is malformed or breaks a limit.</summary>
    Invalid,

    /// <summary>The request is too large.</summary>
    TooLarge,

    /// <summary>The session ticket is missing, unknown or expired, or a credential is wrong.</summary>
    NotSignedIn,

    /// <summary>The request is not the caller's to make.</summary>
    Forbidden,

    /// <summary>The account or player does not exist.</summary>
    NotFound,

    /// <summary>The account name is taken.</summary>
    Taken,

    /// <summary>Too many failed logins: the account is locked for a while.</summary>
    Locked,

    /// <summary>The backend could not be reached or failed inside.</summary>
    Unavailable,
}

/// <summary>A request that the backend refused. Nothing was changed.</summary>
public sealed class BackendException(BackendFault fault, string message) : Exception(message)
{
    public BackendFault Fault { get; } = fault;

    internal static BackendException Invalid(string message) => new(BackendFault.Invalid, message);
}
