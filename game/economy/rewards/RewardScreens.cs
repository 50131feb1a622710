namespace Kettlebrawl.Economy;

/// <summary>Puts the meta-game's screens into the menu: the shop, the trophy road, the warrior pass, the power board and the reward pop-up over them.</summary>
public static class RewardScreens
{
    private static readonly List<Widget> Pages = [];

    /// <summary>One of these screens is open, so Escape belongs to it.</summary>
    public static bool AnyOpen => Pages.Any(page => page.Exists() && page.Active);

    public static void Build(Widget canvas, CoinsHandler coins, SoulsHandler souls, playBoxSC playBox, Widget profile)
    {
        Pages.Clear();
        BigShopSC shop = ShopScreen.Build(canvas, coins, souls);
        RoadManagerSC road = RoadManagerSC.Build(canvas);
        WarriorPassManager pass = WarriorPassManager.Build(canvas);
        PowerBoardSC power = PowerBoardSC.Build(canvas);
        HeroPreview preview = HeroPreview.Build(canvas);
        CollectRewardSC popUp = CollectRewardSC.Build(canvas);
        Pages.AddRange([
            shop.bigStore!,
            road.page,
            pass.PassBoardUI!,
            power.page,
            power.applyPowerUI!,
            preview.board,
            popUp.overlay,
        ]);

        if (playBox.leftButtons.Count > 0)
            playBox.leftButtons[0].Active = true;
        if (playBox.coinRateText?.Node.Parent?.Widget is { } strip)
        {
            strip.Node.Add(new PointerRelay { Up = () => Clicking(pass.ShowHeroPassUI) });
            strip
                .Add(new Image { Sprite = Icons.Right })
                .Sized(48f, 48f)
                .At(Anchor.BottomLeft, 326f, 26f)
                .Named("OpenPass");
            pass.newRewardSignal = strip.Badge().Named("PassRewards");
        }
        // The header's cups and gift tell of the road, so they open it; the rest of the header names the player.
        foreach (string part in (string[])["Cups", "Gift"])
            profile.Node.Find(part)?.Add(new PointerRelay { Up = () => Clicking(() => road.ShowBoardUI(true)) });
        KitButton roadButton = profile.IconButton(Icons.Cup, () => road.ShowBoardUI(true), Hue.Gold).Named("Road");
        roadButton.At(Anchor.Right, 116f, 0f);
    }

    /// <summary>A card that opens a screen clicks as the kit's buttons do.</summary>
    private static void Clicking(Action open)
    {
        open();
        AudioManager.instance.IfExists()?.ClickUnlessCued();
    }
}
