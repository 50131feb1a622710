/*
 * Clicks through the purchase of a pass tier twice, first closing the dialog and then confirming
 * it, and checks that only the confirmation takes souls and completes the tier.
 */
namespace Kettlebrawl.Tests;

public sealed class PassPurchaseTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void ATierIsSoldOnlyOnceItsDialogIsAnswered()
    {
        Game.LaunchSeasoned();
        RewardItem tier = HeroPassData.CurrentData.ListReward[0];
        // The 5 souls on top of the price must be all that remains, which proves the exact price
        // was taken once.
        Record.souls = tier.tierPrice + 5;
        WarriorPassManager.instance!.OnUpdateCoinPass(3);
        Game.Seconds(0.5f);
        Game.Click("Pass");
        Game.Seconds(0.5f);

        Game.Click("BuyTier");
        Game.Seconds(0.3f);
        Assert.True(WarriorPassManager.instance.TierUI!.Active);
        Assert.True(Game.Shows(" pass coins to advance new tier rewards with "));
        Game.Click("CloseTier");
        Game.Seconds(0.3f);
        Assert.Equal(tier.tierPrice + 5, Record.souls);
        Assert.False(tier.isCompleted);

        Game.Click("BuyTier");
        Game.Seconds(0.3f);
        Game.Click("UnlockTier");
        Game.Seconds(0.3f);
        Assert.True(tier.isCompleted);
        Assert.Equal(5, Record.souls);
        // The bought tier now has a reward waiting, so the signal counts one.
        Assert.Equal(1, WarriorPassManager.instance.newRewardSignal!.Count);
    }
}
