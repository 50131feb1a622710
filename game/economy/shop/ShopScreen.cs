/*
 * Builds the hidden shop page once and returns the BigShopSC that runs it. Build creates the shop
 * object first, because the click handlers of the coin and power point offers capture it, then
 * fills one Section per currency with cards made by Offer. Energy is handled by a separate
 * BuyCoinsEnergy, which shares the shop's toast and must hold its offers, buttons and level
 * widgets before SetAllButtons is called. The shop joins the canvas last, with its section fields
 * already set.
 */
namespace Kettlebrawl.Economy;

/// <summary>The shop's page: coins, power points and energy, each a row of offers paid in souls or coins.</summary>
public static class ShopScreen
{
    private const float OfferWidth = 300f;
    private const float OfferHeight = 330f;

    /// <summary>The page, hidden, with the shop on it; the scene's coin and soul handlers become the shop's.</summary>
    public static BigShopSC Build(Widget canvas, CoinsHandler coins, SoulsHandler souls)
    {
        Page page = canvas.Page("SHOP", hue: Hue.Gold).Hidden();
        Pill coinsPill = page.Corner.Pill(Icons.Coin).Named("ShopCoins");
        Pill soulsPill = page.Corner.Pill(Icons.Soul).Named("ShopSouls");
        Pill power = page.Corner.Pill(Icons.PowerPoint).Named("ShopPower");
        ScrollView scroll = page.Body.Scroll(Axis.Vertical, 24f);
        scroll.Node.Name = "ShopPanels";
        var shop = new BigShopSC
        {
            coinshandler = coins,
            soulsHandler = souls,
            powerHandler = page.Node.Add(new PowerPointHandler { pointText = power.Caption }),
            bigStore = page,
            scroll = scroll,
            toast = page.Toast(),
            powerPill = power,
            coinText = coinsPill,
            soulText = soulsPill,
        };
        power.Amount = PlayerGlobalSettings.Instance.powerPoint;

        shop.goldRect = Section(scroll, "COINS", row =>
        {
            // A click passes on only the price, so two entries with the same price would make the
            // same call. The picture turns from coins to a bag at exactly 500 souls.
            foreach ((int price, int amount) in BigShopSC.CoinExchange)
                Offer(row, Amounts.Format(amount), price >= 500 ? Icons.CoinBag : Icons.Coins, Icons.Soul, price, () =>
                    shop.ExchangeCoins(price)
                );
        });
        // Souls have no section of their own, so soulRect points at the coins section.
        shop.soulRect = shop.goldRect;
        shop.powerPointRect = Section(scroll, "POWER POINTS", row =>
        {
            foreach ((int price, int amount) in BigShopSC.PointExchange)
                Offer(row, Amounts.Format(amount), Icons.PowerPoint, Icons.Soul, price, () =>
                    shop.ExchangePowerPoints(price)
                );
            row.Button("POWER BOARD", shop.OpenPowerPointUI, Hue.Blue, Icons.Upgrade).Sized(OfferWidth, 120f);
        });
        var energy = new BuyCoinsEnergy { toast = shop.toast, energyHandler = canvas.Node.Add(new EnergyHandler()) };
        shop.energyRect = Section(scroll, "ENERGY", row =>
        {
            // The list is assigned before the loop because each button is stored back into its own
            // offer.
            energy.offers =
            [
                new()
                {
                    type = BuyCoinsEnergy.BuyEnergyButtonType.coins,
                    priceInt = 300,
                    energyAmountInt = 1,
                },
                new()
                {
                    type = BuyCoinsEnergy.BuyEnergyButtonType.video,
                    priceInt = 0,
                    energyAmountInt = 2,
                },
                new()
                {
                    type = BuyCoinsEnergy.BuyEnergyButtonType.souls,
                    priceInt = 10,
                    energyAmountInt = 5,
                },
            ];
            foreach (BuyCoinsEnergy.BuyEnergyButtonSetup offer in energy.offers)
            {
                Sprite currency = offer.type == BuyCoinsEnergy.BuyEnergyButtonType.souls ? Icons.Soul : Icons.Coin;
                // The loop variable is new on each pass, so every handler buys its own offer.
                offer.buyButton = Offer(row, $"+{offer.energyAmountInt}", Icons.Energy, currency, offer.priceInt, () =>
                    energy.Buy(offer)
                );
            }
            Widget bar = row.Panel("EnergyLevel").Sized(OfferWidth, OfferHeight);
            energy.bloodAnim = bar.Icon(Icons.Energy, 120f).At(0f, 40f);
            energy.energyText = bar.Label("", FontSizes.Heading, Palette.Gold)
                .Sized(240f, 70f)
                .At(0f, -90f)
                .Named("Energy");
        });
        page.Node.Add(energy);
        energy.SetAllButtons();
        canvas.Node.Add(shop);
        return shop;
    }

    /// <summary>
    /// Runs fill before returning, so whatever fill assigns, such as the energy text, is set once
    /// the call ends.
    /// </summary>
    private static Widget Section(ScrollView scroll, string title, Action<Widget> fill)
    {
        // The extra 90 holds the banner and the gap: 76 + 12 + 330 = 418, within 420.
        Widget section = scroll.Content.Column(12f).Sized(1700f, OfferHeight + 90f).Named(title);
        section.Banner(title, Hue.Gold).Sized(520f, 76f);
        // Five cards fit the width, 5 × 300 + 4 × 28 = 1612; a sixth would need 1940.
        Widget row = section.Row(28f).Sized(1700f, OfferHeight);
        fill(row);
        return section;
    }

    private static KitButton Offer(Widget row, string amount, Sprite picture, Sprite currency, int price, Action buy)
    {
        Widget card = row.Tile(Hue.Blue).Sized(OfferWidth, OfferHeight).Named($"Offer {amount}");
        card.Burst(260f, Color.White.WithAlpha(0.25f)).At(0f, 60f);
        // The picture, the amount and the price stacked without touching.
        card.Icon(picture, 134f).At(0f, 82f);
        // The label spans -49 to 9 around the card's centre and the picture 15 to 149, which
        // leaves 6 between them.
        card.Label(amount, FontSizes.Heading, Palette.Gold).Sized(260f, 58f).At(0f, -20f);
        return card.PriceButton(currency, price, buy).At(Anchor.Bottom, 0f, 18f);
    }
}
