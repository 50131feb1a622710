namespace DailyReward;

/// <summary>Where the player stands in the row of daily gifts.</summary>
public sealed class DailyGiftSave
{
    public int nextGiftID;

    /// <summary>Ticks. At 0 the first gift is ready at once.</summary>
    public ulong lastGiftTime;
}
