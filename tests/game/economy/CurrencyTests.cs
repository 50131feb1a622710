/*
 * Checks how the coin, soul, power point and energy handlers change the balances in the player's
 * record. The constructor stages all four on one node and hands the coin handler a label as its
 * counter. The tests call the handlers and then read PlayerGlobalSettings, which holds the
 * amounts, while the label only catches up with them.
 */
namespace Kettlebrawl.Tests;

public sealed class CurrencyTests : GameTest
{
    private readonly Label counter = new();
    private readonly CoinsHandler coins;
    private readonly SoulsHandler souls = new();
    private readonly PowerPointHandler points = new();
    private readonly EnergyHandler energy = new();

    public CurrencyTests()
    {
        coins = new CoinsHandler { coinsText = counter };
        Game.Stage(scene =>
        {
            scene.AddCanvas("Canvas").Add(counter);
            Node purse = scene.Add("Purse");
            foreach (Component handler in new Component[] { coins, souls, points, energy })
                purse.Add(handler);
        });
    }

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void NoBalanceIsOverdrawnOrWrapsRound()
    {
        // The record starts at 100 coins, so -101 asks for one too many: the call returns false
        // and takes nothing.
        Assert.False(coins.AddCoins(-101, "Test", "Id"));
        Assert.False(coins.AddCoinsAnimation(-101, "Test", "Id"));
        Assert.False(souls.AddSouls(-1, "Test", "Id"));
        Assert.False(souls.AddSoulsAnimation(-1, "Test", "Id"));
        Assert.False(points.AddPointAnimation(-1, "Test", "Id"));
        souls.BuyForSouls(1, () => Assert.Fail("Nothing was paid."));
        Assert.Equal((100, 0, 0), (Record.points, Record.souls, Record.powerPoint));

        // Added to the 100 held, this would wrap to a negative sum, so the balance stops at
        // int.MaxValue; energy likewise stops at 5.
        coins.AddCoins(int.MaxValue, "Test", "Id");
        energy.AddEnergyFixed(9);
        Assert.Equal((int.MaxValue, 5), (Record.points, Record.Energy));
    }

    [Fact]
    public void ChangesAreStoredAtOnceWhileTheCounterCatchesUpEvenInAPause()
    {
        int refreshes = 0;
        coins.UpdateCoin += () => refreshes++;
        Time.Scale = 0f;

        coins.AddCoinsAnimation(400, "Test", "Id");
        // Comes while the first count still runs: the record reads 100 + 400 + 500 = 1000 at once,
        // and UpdateCoin fires once for both.
        coins.AddCoinsAnimation(500, "Test", "Id");
        Game.Frames(10);
        Assert.Equal(1000, Record.points);
        Assert.InRange(int.Parse(counter.Text.Replace(" ", "")), 501, 999);

        Game.Seconds(1f);
        Assert.Equal(("1 000", 1), (counter.Text, refreshes));
        Game.Launch();
        Assert.Equal(1000, Record.points);
    }

    [Fact]
    public void AHiddenHandlerStillPays()
    {
        coins.Node.Active = false;

        coins.AddCoinsAnimation(-100, "Test", "Id");

        Assert.Equal((0, "0"), (Record.points, counter.Text));
    }
}
