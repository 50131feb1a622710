namespace Corvanth.Settings;

// TODO: the trophy road's rewards and its board; until then only the segments between its reward points exist.
/// <summary>The trophy road: reward points along the player's total cups.</summary>
public sealed class RoadSetting
{
    /// <summary>Total cups at which a road reward waits, in rising order.</summary>
    public int[] rewardPoints =
    [
        25,
        50,
        100,
        150,
        200,
        300,
        400,
        500,
        650,
        800,
        1000,
        1250,
        1500,
        1750,
        2000,
        2500,
        3000,
    ];

    /// <summary>The stretch of road that holds the points, or null past the last reward.</summary>
    public RoadItem? GetItem(int points)
    {
        int start = 0;
        foreach (int end in rewardPoints)
        {
            if (points < end)
                return new RoadItem(start, end);
            start = end;
        }
        return null;
    }

    /// <summary>Whether a reward that the points reach has not been claimed yet.</summary>
    public bool CheckItemUnlock(int points, IReadOnlySet<int> claimed) =>
        rewardPoints.Index().Any(reward => points >= reward.Item && !claimed.Contains(reward.Index));

    public readonly record struct RoadItem(int startPoint, int endPoint);
}
