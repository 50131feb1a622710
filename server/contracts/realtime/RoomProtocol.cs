using MessagePack;

namespace Kettlebrawl.Contracts;

/// <summary>
/// What game and room server agree on. Reliable packets hold one <see cref="ClientMessage"/> or
/// <see cref="ServerMessage"/>. Sequenced packets are stream frames, which the server passes on
/// unread behind the sender's actor number.
/// </summary>
public static class RoomProtocol
{
    /// <summary>Raised whenever a message changes; the server turns other versions away.</summary>
    public const int Version = 1;

    public const int DefaultPort = 7350;
    public const int PlayersPerRoom = 2;

    /// <summary>Stream frames a second that a game sends unless it is told otherwise.</summary>
    public const int DefaultStreamRate = 30;

    /// <summary>Longest game version, lobby name or room name, in characters.</summary>
    public const int MaxNameLength = 64;

    public const int MaxMessageBytes = 64 * 1024;

    /// <summary>Fragments that the largest message needs at the smallest packet size.</summary>
    public const ushort MaxFragments = 160;

    /// <summary>A stream frame must fit one datagram together with its stamp.</summary>
    public const int MaxFrameBytes = 960;

    /// <summary>Bytes of the sender's actor number in front of a relayed stream frame.</summary>
    public const int StampBytes = sizeof(int);

    private static readonly MessagePackSerializerOptions Untrusted = MessagePackSerializerOptions.Standard.WithSecurity(
        MessagePackSecurity.UntrustedData
    );

    public static byte[] Encode<T>(T message) => MessagePackSerializer.Serialize(message, Untrusted);

    /// <summary>The message in these bytes, or null unless they hold exactly one.</summary>
    public static T? Decode<T>(ReadOnlyMemory<byte> bytes)
        where T : class
    {
        if (bytes.Length > MaxMessageBytes)
            return null;
        try
        {
            var message = MessagePackSerializer.Deserialize<T>(bytes, Untrusted, out var read);
            return read == bytes.Length ? message : null;
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    public static bool IsName(string? text) => text is { Length: > 0 and <= MaxNameLength };
}
