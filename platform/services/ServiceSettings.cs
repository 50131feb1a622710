namespace Kettlebrawl.Services;

/// <summary>Addresses, hosts and identifiers of everything outside the game: data/settings.yaml.</summary>
public sealed record ServiceSettings
{
    /// <summary>The environment variable that names another settings file.</summary>
    public const string FileVariable = "KETTLEBRAWL_SETTINGS";

    /// <summary>The settings of this run. Tests point them at their own servers with a <c>with</c> expression.</summary>
    public static ServiceSettings Current
    {
        get => field ??= GameData.Load<ServiceSettings>(ChosenFile());
        set;
    }

    /// <summary>The backend's URL; empty runs it inside the game.</summary>
    public string BackendAddress { get; init; } = "";

    /// <summary>The room server as host:port; empty means that connecting fails.</summary>
    public string RealtimeAddress { get; init; } = "";

    /// <summary>What this game is called on the backend.</summary>
    public required string TitleId { get; init; }

    public required string ApplicationId { get; init; }

    /// <summary>The SNTP host; empty trusts the computer's clock.</summary>
    public string NtpHost { get; init; } = "";

    [InRange(1, 65535)]
    public int NtpPort { get; init; } = 123;

    /// <summary>The privacy policy: a web address, or a file beside the game's data.</summary>
    public string PrivacyPolicyAddress { get; init; } = "privacy.html";

    /// <summary>Hosts that speak the daytime protocol.</summary>
    public IReadOnlyList<string> DaytimeHosts { get; init; } = [];

    /// <summary>Encrypts the preferences, and the records until an account gives them a password of their own.</summary>
    public required string BuiltInPassword { get; init; }

    /// <summary>Keeps the password out of any log line.</summary>
    public override string ToString() => nameof(ServiceSettings);

    private static string ChosenFile() =>
        Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } file && !Runtime.Options.Simulated
            ? Path.GetFullPath(file)
            : "settings.yaml";
}
