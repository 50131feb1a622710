/*
 * Checks what the shop takes and gives in its trades: souls for coins, souls for power points, and
 * coins for energy. Each test launches a seasoned game, sets the balances in the shared record
 * itself, makes the trade through the shop's own objects and reads the record again. The balances
 * must be set after the launch and before the trade.
 */
namespace Kettlebrawl.Tests;

public sealed class ShopTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>
    /// 49 souls fall one short of the price of 50, and 7 is no price in the table even though 50
    /// souls would cover it; both leave the two balances as they were.
    /// </summary>
    [Theory]
    [InlineData(50, 49, 49, 0)]
    [InlineData(50, 50, 0, 1200)]
    [InlineData(7, 50, 50, 0)]
    public void SoulsBuyCoinsOnlyByTheTable(int price, int souls, int soulsAfter, int coinsGained)
    {
        Game.LaunchSeasoned();
        Record.souls = souls;
        int coins = Record.points;

        BigShopSC.instance!.ExchangeCoins(price);

        Assert.Equal((soulsAfter, coins + coinsGained), (Record.souls, Record.points));
    }

    [Fact]
    public void ThreeAndFiveSoulsBothBuyTwentyFivePowerPoints()
    {
        Game.LaunchSeasoned();
        (Record.souls, Record.powerPoint) = (8, 0);

        // The two prices use up the 8 souls exactly, 3 + 5, and each gives 25 power points, hence
        // 50.
        BigShopSC.instance!.ExchangePowerPoints(3);
        BigShopSC.instance.ExchangePowerPoints(5);

        Assert.Equal((0, 50), (Record.souls, Record.powerPoint));
    }

    [Fact]
    public void EnergyIsGivenForWhatIsPaidAndNotSoldWhenFull()
    {
        Game.LaunchSeasoned();
        Game.Click("SHOP");
        (Record.Energy, Record.points) = (2, 1000);
        var energy = Scenes.Find<BuyCoinsEnergy>()!;
        BuyCoinsEnergy.BuyEnergyButtonSetup offer = energy.offers[0];

        // The shop's own energy handler pours it in, the one the menu's screens find.
        Assert.Same(Scenes.Find<EnergyHandler>(), energy.energyHandler);
        Assert.True(energy.Buy(offer));
        Assert.Equal((2 + offer.energyAmountInt, 1000 - offer.priceInt), (Record.Energy, Record.points));

        // With energy at its maximum, Buy must refuse before it takes any coins, so the balance
        // stays where the first sale left it.
        Record.Energy = PlayerGlobalSettings.MaxEnergy;
        Assert.False(energy.Buy(offer));
        Assert.Equal(1000 - offer.priceInt, Record.points);
    }

    [Fact]
    public void WithoutVideosTheVideoOfferIsSoldForCoinsAndGivesItsEnergy()
    {
        Game.LaunchSeasoned();
        Game.Click("SHOP");
        (Record.Energy, Record.points) = (1, BuyCoinsEnergy.VideoFallbackPrice + 50);
        var energy = Scenes.Find<BuyCoinsEnergy>()!;
        BuyCoinsEnergy.BuyEnergyButtonSetup video = energy.offers.Single(offer =>
            offer.type == BuyCoinsEnergy.BuyEnergyButtonType.video
        );
        energy.SetAllButtons();
        Assert.Equal(Amounts.Format(BuyCoinsEnergy.VideoFallbackPrice), video.buyButton!.Text);

        // The purse holds the price plus 50, so one sale leaves 50 coins, and the refused second
        // one must leave them untouched.
        video.buyButton.Clicked!();
        Assert.Equal((1 + video.energyAmountInt, 50), (Record.Energy, Record.points));
        Assert.False(energy.Buy(video));
        Assert.Equal(50, Record.points);
    }
}
