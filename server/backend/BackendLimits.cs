namespace Kettlebrawl.Backend;

/// <summary>What one request may carry, and how the backend guards its logins.</summary>
public static class BackendLimits
{
    /// <summary>Keys that one data request may write and remove together.</summary>
    public const int KeysPerRequest = 10;

    /// <summary>Keys that one player may keep.</summary>
    public const int KeysPerPlayer = 1000;

    /// <summary>Characters of a data key.</summary>
    public const int KeyLength = 64;

    /// <summary>Characters of one stored value: a whole record of the game fits many times over.</summary>
    public const int ValueLength = 256 * 1024;

    /// <summary>Bytes of one request's body, over HTTP.</summary>
    public const int RequestBytes = 4 * 1024 * 1024;

    /// <summary>Characters of a display name.</summary>
    public const int DisplayNameLength = 25;

    /// <summary>Characters of an avatar address.</summary>
    public const int AvatarLength = 512;

    /// <summary>Statistics that one request may set.</summary>
    public const int StatisticsPerRequest = 25;

    /// <summary>Characters of a statistic's name.</summary>
    public const int StatisticNameLength = 32;

    /// <summary>Characters of an account name.</summary>
    public const int AccountNameMin = 3,
        AccountNameMax = 24;

    /// <summary>Characters of a password.</summary>
    public const int PasswordMin = 8,
        PasswordMax = 128;

    /// <summary>Characters of a guest's installation id and secret.</summary>
    public const int CredentialMin = 16,
        CredentialMax = 128;

    /// <summary>Wrong passwords in a row before an account is locked.</summary>
    public const int FailuresBeforeLock = 5;

    /// <summary>Seconds of the first lock; each further failure doubles it.</summary>
    public const int FirstLockSeconds = 30;

    /// <summary>Seconds that a lock lasts at most.</summary>
    public const int LongestLockSeconds = 15 * 60;

    /// <summary>Days that a session ticket is good for.</summary>
    public const int SessionDays = 7;
}
