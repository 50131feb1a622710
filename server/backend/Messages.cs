using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kettlebrawl.Backend;

/// <summary>What a login gives: the player's id and the secrets that stand for this session.</summary>
/// <param name="SessionTicket">Goes with every later request.</param>
/// <param name="EntityToken">A second secret of this login alone, for whatever the game derives from it.</param>
/// <param name="RememberToken">Signs the same account in again without its password; accounts only.</param>
public sealed record LoginResult(
    string PlayerId,
    string SessionTicket,
    string EntityToken,
    bool NewlyCreated,
    string? RememberToken = null
)
{
    /// <summary>Keeps the secrets out of any log line.</summary>
    public override string ToString() => $"Login of {PlayerId}";
}

/// <summary>A guest's login: the installation's id and its random secret.</summary>
public sealed record GuestLogin(string CustomId, string Secret, bool CreateAccount)
{
    public override string ToString() => nameof(GuestLogin);
}

/// <summary>A login by account name and password.</summary>
public sealed record AccountLogin(string Name, string Password, bool CreateAccount)
{
    public override string ToString() => $"{nameof(AccountLogin)} of {Name}";
}

/// <summary>A login with the token that an earlier account login gave.</summary>
public sealed record TokenLogin(string RememberToken)
{
    public override string ToString() => nameof(TokenLogin);
}

/// <summary>Who may read a key besides its owner.</summary>
public enum DataPermission
{
    Private,
    Public,
}

/// <summary>Reads a player's data: the caller's own when no id is given, else only another's public keys.</summary>
/// <param name="Keys">All readable keys when null.</param>
public sealed record GetUserDataRequest(string? PlayerId = null, IReadOnlyList<string>? Keys = null);

/// <summary>One stored value.</summary>
public sealed record UserDataValue(string Value, DataPermission Permission, DateTime LastUpdated);

/// <summary>The keys that were asked for and exist, in the order of their names.</summary>
public sealed record UserData(string PlayerId, IReadOnlyDictionary<string, UserDataValue> Data);

/// <summary>Writes and removes keys of the caller's own data, all or nothing.</summary>
public sealed record UpdateUserDataRequest(
    IReadOnlyDictionary<string, string>? Data = null,
    IReadOnlyList<string>? KeysToRemove = null,
    DataPermission Permission = DataPermission.Private
);

public sealed record DisplayNameRequest(string DisplayName);

public sealed record AvatarRequest(string AvatarUrl);

/// <summary>A new value of one statistic. A version, when given, must not be older than the stored one.</summary>
public sealed record StatisticValue(string StatisticName, int Value, uint Version = 0);

public sealed record StatisticsRequest(IReadOnlyList<StatisticValue> Statistics);

/// <summary>What anyone may see of a player.</summary>
public sealed record PlayerProfile(
    string PlayerId,
    string DisplayName,
    string AvatarUrl,
    IReadOnlyDictionary<string, int> Statistics
);

public sealed record ProfileRequest(string PlayerId);

public sealed record TimeAnswer(DateTime Time);

/// <summary>How a refusal travels over HTTP.</summary>
public sealed record ErrorAnswer(BackendFault Fault, string Message);

/// <summary>The wire form of every message.</summary>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } =
        new(JsonSerializerDefaults.Web)
        {
            Converters = { new JsonStringEnumConverter() },
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        };
}

/// <summary>The paths of the HTTP interface.</summary>
public static class BackendRoutes
{
    public const string Prefix = "/backend";
    public const string GuestLogin = Prefix + "/login/guest";
    public const string AccountLogin = Prefix + "/login/account";
    public const string TokenLogin = Prefix + "/login/token";
    public const string Logout = Prefix + "/logout";
    public const string GetUserData = Prefix + "/data/get";
    public const string UpdateUserData = Prefix + "/data/update";
    public const string DisplayName = Prefix + "/profile/name";
    public const string Avatar = Prefix + "/profile/avatar";
    public const string Profile = Prefix + "/profile/get";
    public const string Statistics = Prefix + "/statistics/update";
    public const string Time = Prefix + "/time";
}
