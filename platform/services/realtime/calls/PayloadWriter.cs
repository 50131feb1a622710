/*
 * Appends values back to back in the layout that PayloadReader expects, without padding or type
 * marks. Each write claims its space through Extend, which grows the array when needed; Clear
 * resets only the length.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Kettlebrawl.Services;

/// <summary>Packs values for a <see cref="PayloadReader"/> into a buffer that is used again and again.</summary>
public sealed class PayloadWriter
{
    private byte[] buffer = new byte[256];

    internal int Length { get; private set; }

    /// <summary>
    /// A view of the live buffer, not a copy: writes after Clear overwrite it.
    /// </summary>
    internal ReadOnlyMemory<byte> Written => buffer.AsMemory(0, Length);

    /// <summary>Appends an int, float, bool, string, vector or enumeration.</summary>
    public PayloadWriter Write<T>(T value)
    {
        if (typeof(T) == typeof(string))
            return WriteText(value as string ?? "");
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            throw new NotSupportedException($"A {typeof(T).Name} cannot be sent to a peer.");
        Unsafe.WriteUnaligned(ref Extend(Unsafe.SizeOf<T>())[0], value);
        return this;
    }

    internal void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Extend(bytes.Length));

    internal PayloadWriter Clear()
    {
        Length = 0;
        return this;
    }

    private PayloadWriter WriteText(string text)
    {
        // Counts bytes, not characters: "é" takes 4 bytes of length and 2 of text.
        int size = Encoding.UTF8.GetByteCount(text);
        Encoding.UTF8.GetBytes(text, Write(size).Extend(size));
        return this;
    }

    private Span<byte> Extend(int size)
    {
        // At length 250, 10 more bytes exceed 256, so the array grows to 520.
        if (Length + size > buffer.Length)
            Array.Resize(ref buffer, 2 * (Length + size));
        Length += size;
        return buffer.AsSpan(Length - size, size);
    }
}
