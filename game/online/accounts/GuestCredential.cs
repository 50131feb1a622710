using System.Security.Cryptography;
using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

/// <summary>This installation's guest: a random id and a random secret, made once and kept encrypted.</summary>
public static class GuestCredential
{
    private const string IdPreference = "GuestId";
    private const string SecretPreference = "GuestSecret";

    public static GuestLogin Get()
    {
        PreferenceFile preferences = Preferences.Encrypted;
        if (!preferences.HasKey(IdPreference) || !preferences.HasKey(SecretPreference))
        {
            preferences.SetString(IdPreference, NewToken());
            preferences.SetString(SecretPreference, NewToken());
            Preferences.Save();
        }
        return new GuestLogin(
            preferences.GetString(IdPreference),
            preferences.GetString(SecretPreference),
            CreateAccount: true
        );
    }

    /// <summary>This installation's id, which stands in for a device's own.</summary>
    public static string DeviceId => Get().CustomId;

    private static string NewToken() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
