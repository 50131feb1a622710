namespace Kettlebrawl.Services;

/// <summary>State that a view's owner sends many times a second. Frames may be lost, but never arrive out of order.</summary>
public interface IStreamed
{
    /// <summary>On the owner. Write at most 255 bytes, or nothing to skip this frame.</summary>
    void WriteStream(PayloadWriter stream);

    /// <summary>On the other peer. <paramref name="time"/> is when it was written, for a <see cref="Timeline{T}"/>.</summary>
    void ReadStream(PayloadReader stream, double time);
}
