namespace Kettlebrawl.Desktop;

/// <summary>Says how many frames of logic are due, so that the game runs sixty a second on any monitor.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the game carries on from where it was instead of rushing.</summary>
    private const double MostFramesOwed = 6;

    /// <summary>A frame may run this early, so that jitter on a 60 Hz monitor never gives none and then two.</summary>
    private const double Earliness = 0.3;

    private double owed = 1;

    public int FramesDue(TimeSpan elapsed)
    {
        owed = Math.Min(MostFramesOwed, owed + elapsed.TotalSeconds * Time.FramesPerSecond);
        int due = owed < 1 - Earliness ? 0 : Math.Max(1, (int)owed);
        owed -= due;
        return due;
    }
}
