using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

/// <summary>
/// Sends the streams of this peer's views and hands out the other's. A frame is the scene's stamp and the sender's
/// frame count, then for each stream its view id, its place in the view's list, its length and its bytes.
/// </summary>
internal sealed class ViewStreams(RealtimeSession session)
{
    /// <summary>How many frames the picture lags behind the newest, so that one lost frame leaves no gap.</summary>
    private const double FramesBehind = 2;

    /// <summary>Share of the clocks' disagreement that one frame corrects; small, so that jitter does not show.</summary>
    private const double ClockPull = 0.05;

    /// <summary>Seconds of disagreement that mean a stall or a new peer, and are taken over at once.</summary>
    private const double ClockJump = 0.25;

    private const int EntryHeaderBytes = sizeof(int) + 2 * sizeof(byte);

    private readonly PayloadWriter frame = new();
    private readonly PayloadWriter entry = new();
    private readonly PayloadReader frameReader = new();
    private readonly PayloadReader entryReader = new();

    /// <summary>The other peer's clock, as its frames arrive, less ours.</summary>
    private double? clockOffset;
    private int sendCredit;

    public double PlaybackTime => Seconds(Time.FrameCount) + (clockOffset ?? 0) - FramesBehind / Realtime.StreamRate;

    public void SendIfDue()
    {
        sendCredit += Realtime.StreamRate;
        if (sendCredit < Time.FramesPerSecond)
            return;
        sendCredit -= Time.FramesPerSecond;

        foreach (NetworkView view in session.Views.All)
        {
            if (view is not { IsOnline: true, IsRunning: true, Streaming: true, IsMine: true })
                continue;
            for (int i = 0; i < view.Observed.Count; i++)
                Append(view, i);
        }
        Flush();
    }

    public void Receive(int actor, ReadOnlyMemory<byte> bytes)
    {
        if (session.Room is not { } room)
            return;
        try
        {
            if (frameReader.Open(bytes).Read<int>() != session.Stage.Stamp)
                return;
            double time = Seconds(frameReader.Read<int>());
            FollowClock(time);
            while (!frameReader.IsEmpty)
                ReadEntry(new Sender(actor, actor == room.MasterActor), time);
        }
        catch (BadPayloadException refusal)
        {
            Log.Warning($"Refused a stream frame of actor {actor}: {refusal.Message}.");
        }
    }

    private static double Seconds(int frames) => frames / (double)Time.FramesPerSecond;

    private void Append(NetworkView view, int index)
    {
        if (view.Observed[index] is Component { IsRunning: false })
            return;
        view.Observed[index].WriteStream(entry.Clear());
        if (entry.Length == 0)
            return;

        if (frame.Length + EntryHeaderBytes + entry.Length > RoomProtocol.MaxFrameBytes)
            Flush();
        if (frame.Length == 0)
            frame.Write(session.Stage.Stamp).Write(Time.FrameCount);
        frame
            .Write(view.Id)
            .Write(checked((byte)index))
            .Write(checked((byte)entry.Length))
            .WriteBytes(entry.Written.Span);
    }

    private void Flush()
    {
        if (frame.Length > 0)
            session.Link?.SendFrame(frame.Written.Span);
        frame.Clear();
    }

    private void FollowClock(double sentAt)
    {
        double seen = sentAt - Seconds(Time.FrameCount);
        clockOffset =
            clockOffset is { } offset && Math.Abs(seen - offset) < ClockJump
                ? double.Lerp(offset, seen, ClockPull)
                : seen;
    }

    private void ReadEntry(Sender sender, double time)
    {
        NetworkView? view = session.Views.Find(frameReader.Read<int>());
        int index = frameReader.Read<byte>();
        entryReader.Open(frameReader.Take(frameReader.Read<byte>()));
        if (view is not { IsFollowing: true } || !view.IsOwnedBy(sender) || index >= view.Observed.Count)
            return;
        if (view.Observed[index] is not Component { IsRunning: false })
            view.Observed[index].ReadStream(entryReader, time);
    }
}
