/*
 * Turns content and a password into one authenticated byte array and back. Seal lays out the
 * header and lets the cipher fill in tag and cipher text; Open checks length and signature, then
 * tries the passwords in order. Both find the fields through the same slice helpers, so a change
 * of layout also shuts out files already written.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kettlebrawl.Services;

/// <summary>
/// The form of an encrypted file: signature, nonce, tag and AES-GCM cipher text. The tag covers the file's name too,
/// so one record cannot pass for another.
/// </summary>
internal static class SealedFile
{
    private const int SignatureSize = 4;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    /// <summary>
    /// 4 + 12 + 16 = 32 bytes, so 10 bytes of content make a file of 42.
    /// </summary>
    private const int HeaderSize = SignatureSize + NonceSize + TagSize;

    private static ReadOnlySpan<byte> Signature => "KBR1"u8;

    public static byte[] Seal(string name, ReadOnlySpan<byte> content, string password)
    {
        byte[] file = new byte[HeaderSize + content.Length];
        Signature.CopyTo(file);
        // Must come before Encrypt reads it. The key depends on the password alone, so only a
        // fresh nonce keeps two seals from sharing both, which AES-GCM forbids.
        RandomNumberGenerator.Fill(NonceOf(file));
        using AesGcm cipher = CipherFor(password);
        cipher.Encrypt(NonceOf(file), content, file.AsSpan(HeaderSize), TagOf(file), Encoding.UTF8.GetBytes(name));
        return file;
    }

    /// <exception cref="InvalidDataException">The file is cut short, altered, or not sealed by these passwords.</exception>
    public static byte[] Open(string name, byte[] file, params IEnumerable<string> passwords)
    {
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is not one of the game's files.");

        // One buffer serves all attempts; Any stops at the first password that authenticates, so
        // its plain text is what remains.
        byte[] content = new byte[file.Length - HeaderSize];
        return passwords.Any(password => TryOpen(name, file, password, content))
            ? content
            : throw new InvalidDataException("It is incomplete, altered or under another password.");
    }

    private static bool TryOpen(string name, byte[] file, string password, Span<byte> content)
    {
        using AesGcm cipher = CipherFor(password);
        try
        {
            // The name must equal the one given to Seal, or the tag fails just as with a wrong
            // password.
            cipher.Decrypt(NonceOf(file), file.AsSpan(HeaderSize), TagOf(file), content, Encoding.UTF8.GetBytes(name));
            return true;
        }
        catch (AuthenticationTagMismatchException)
        {
            return false;
        }
    }

    private static AesGcm CipherFor(string password) =>
        new(HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(password), KeySize), TagSize);

    private static Span<byte> NonceOf(byte[] file) => file.AsSpan(SignatureSize, NonceSize);

    private static Span<byte> TagOf(byte[] file) => file.AsSpan(SignatureSize + NonceSize, TagSize);
}
