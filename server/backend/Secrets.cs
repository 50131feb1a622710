using System.Security.Cryptography;
using System.Text;

namespace Kettlebrawl.Backend;

/// <summary>Random secrets, and the one-way form in which the database keeps them.</summary>
internal static class Secrets
{
    /// <summary>A fresh secret of 256 random bits, safe in a URL or a header.</summary>
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>A player's id: 16 upper-case hexadecimal digits.</summary>
    public static string NewPlayerId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    /// <summary>Enough for a secret of full entropy; passwords go through the password hasher instead.</summary>
    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool SameHash(string stored, string secret) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(Hash(secret)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
