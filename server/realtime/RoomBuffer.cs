using Kettlebrawl.Contracts;

namespace Kettlebrawl.Server;

/// <summary>The messages that a room replays, in order, to a player who enters later.</summary>
internal sealed class RoomBuffer
{
    private const int MaxMessages = 1024;
    private const int MaxBytes = 256 * 1024;

    private readonly List<(Guest? Keeper, byte[] Message)> entries = [];
    private int bytes;

    /// <summary>Whether a message found no space, so that a newcomer could not catch up.</summary>
    public bool Overflowed { get; private set; }

    public void Keep(Guest sender, Buffering buffering, byte[] message)
    {
        if (buffering == Buffering.None)
            return;
        if (buffering == Buffering.ReplacingAll)
            Clear();

        Overflowed |= entries.Count == MaxMessages || bytes + message.Length > MaxBytes;
        if (Overflowed)
            return;
        entries.Add((buffering == Buffering.WhileSenderStays ? sender : null, message));
        bytes += message.Length;
    }

    public void Forget(Guest leaver)
    {
        entries.RemoveAll(entry => entry.Keeper == leaver);
        bytes = entries.Sum(entry => entry.Message.Length);
    }

    public void ReplayTo(Guest newcomer)
    {
        foreach (var entry in entries)
            newcomer.Send(entry.Message);
    }

    private void Clear()
    {
        entries.Clear();
        bytes = 0;
        Overflowed = false;
    }
}
