using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kettlebrawl.Foundation;

public static partial class LoadManager
{
    private const string Extension = ".kb";

    /// <summary>The file name, and the cloud key, of a logical path.</summary>
    /// <param name="old">Gives the legacy name, which is only ever read.</param>
    public static string HashName(string name, bool old = false) => MD5Hash(name, old) + Extension;

    public static string MD5Hash(string text, bool old = false) =>
        old
            ? XxHash32.HashToUInt32(Encoding.UTF8.GetBytes(text)).ToString(CultureInfo.InvariantCulture)
            : Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>Whether a text has one of the two forms that <see cref="HashName"/> gives.</summary>
    public static bool IsRecordFileName([NotNullWhen(true)] string? key) => key is not null && NameForms().IsMatch(key);

    /// <summary>The file names of every stored record.</summary>
    public static List<string> RecordFiles() => FileStore.List(Extension).FindAll(IsRecordFileName);

    [GeneratedRegex(@"\A([0-9a-f]{32}|0|[1-9][0-9]{0,9})\.kb\z")]
    private static partial Regex NameForms();
}
