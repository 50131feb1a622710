/*
 * Walks through a message from front to back, with Take cutting each value off the unread rest.
 * Read copies plain values straight from memory and checks them with IsSound; a string is an int
 * byte count followed by UTF-8. Open points the same reader at another message and drops whatever
 * was unread.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Vector3 = System.Numerics.Vector3;

namespace Kettlebrawl.Services;

/// <summary>Unpacks a peer's values. The first that is missing or unsound ends the whole message.</summary>
public sealed class PayloadReader
{
    private ReadOnlyMemory<byte> unread;

    internal bool IsEmpty => unread.IsEmpty;

    public T Read<T>()
    {
        if (typeof(T) == typeof(string))
            return (T)(object)Encoding.UTF8.GetString(Take(Read<int>()).Span);
        // Any nonzero byte becomes true, so no bool with an odd bit pattern gets in.
        if (typeof(T) == typeof(bool))
            return Unsafe.BitCast<bool, T>(Read<byte>() != 0);
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            throw Unsupported<T>();

        T value = Unsafe.ReadUnaligned<T>(in Take(Unsafe.SizeOf<T>()).Span[0]);
        return IsSound(value) ? value : throw new BadPayloadException($"{value} is no sound {typeof(T).Name}");
    }

    internal PayloadReader Open(ReadOnlyMemory<byte> bytes)
    {
        unread = bytes;
        return this;
    }

    internal ReadOnlyMemory<byte> Take(int size)
    {
        // A string's length comes from the message, so it may be negative as well as too long.
        if (size < 0 || size > unread.Length)
            throw new BadPayloadException("it is cut short");
        ReadOnlyMemory<byte> taken = unread[..size];
        unread = unread[size..];
        return taken;
    }

    /// <summary>
    /// An enumeration value needs a named member: with members 1 and 2 only, a combined 3 is
    /// refused.
    /// </summary>
    private static bool IsSound<T>(T value) =>
        value switch
        {
            int or byte => true,
            float number => float.IsFinite(number),
            Vector2 vector => vector.IsFinite(),
            Vector3 vector => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z),
            Enum member => Enum.IsDefined(typeof(T), member),
            _ => throw Unsupported<T>(),
        };

    private static NotSupportedException Unsupported<T>() => new($"A {typeof(T).Name} cannot come from a peer.");
}
