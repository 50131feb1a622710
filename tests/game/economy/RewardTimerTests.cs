/*
 * Checks the wait between gifts, set here to 30 minutes: RewardReadiness tells whether it has
 * passed, and RewardTimer counts the rest down on a label and calls back once at the end.
 */
namespace Kettlebrawl.Tests;

public sealed class RewardTimerTests : GameTest
{
    private const RewardReadiness.TimeType Minutes = RewardReadiness.TimeType.InMinutes;
    private const long LastGift = 639_000_000_000_000_000;

    [Theory]
    [InlineData(1_800_000, false)]
    [InlineData(1_800_001, true)]
    [InlineData(-1, false)]
    public void AGiftIsReadyOnlyAfterItsPeriod(long millisecondsLater, bool ready) =>
        Assert.Equal(
            ready,
            RewardReadiness.isReady(LastGift + millisecondsLater * TimeSpan.TicksPerMillisecond, LastGift, 30f, Minutes)
        );

    [Theory]
    [InlineData(90.5, "00:01:29", 90)]
    [InlineData(10.4, "00:00:09", 10)]
    [InlineData(0.3, "00:00:00", 1)]
    [InlineData(-500, "00:00:00", 1)]
    public void ACountdownAlwaysEnds(double secondsLeft, string firstText, int seconds)
    {
        var text = new Label();
        Game.Stage(scene => scene.AddCanvas("Canvas").Add(text));
        // The period is 1800 seconds, so 90.5 left puts now 1709.5 after the gift. The first text
        // is already a second down, from 90 to 89, and it stops at zero when less is left.
        long now = LastGift + TimeSpan.FromSeconds(1800 - secondsLeft).Ticks;
        int ends = 0;

        RewardTimer.StartTimer(text, now, LastGift, 30f, Minutes, text, () => ends++);

        Assert.Equal(firstText, text.Text);
        Game.Seconds(seconds - 0.1f);
        Assert.Equal(0, ends);
        Game.Seconds(0.3f);
        Assert.Equal((1, "00:00:00"), (ends, text.Text));
    }
}
