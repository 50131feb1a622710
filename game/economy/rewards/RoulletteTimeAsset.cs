namespace GiftsTransitions;

/// <summary>When the wheel last gave a free spin, and which of its waiting times are in use and next.</summary>
public sealed class RoulletteTimeAsset
{
    public int nextID;
    public int currentUsedTimeID;

    /// <summary>Ticks.</summary>
    public ulong lastGiftTime;
}
