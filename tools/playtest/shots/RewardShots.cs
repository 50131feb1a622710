/*
 * Walks the game's reward screens by scripted clicks and saves a named picture at each stop. Each
 * shot method starts its own game, either through LaunchSeasoned or by preparing the save and
 * settings before Launch, and then moves through the menu in a fixed order. Every wait gives a
 * screen time to arrive or catches it partway through a movement, so the clicks and waits depend
 * on the ones before them. Some states are set directly on the game's shared instances instead of
 * being played for.
 */
namespace Kettlebrawl.Playtest;

internal static class RewardShots
{
    [Shot]
    public static void Rewards(GameDriver game, Album album)
    {
        // The season and the knight's score must be in place before Launch, so that the menu
        // already starts from them. The score goes through LoadHero and SaveCharacterData because
        // the game reads its own saved record.
        game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = 118;
        LoadManager.SaveCharacterData(knight);
        game.Launch();
        game.UntilScene("Menu");
        game.Seconds(1f);

        album.Save("menu-with-road");
        game.Click("Road");
        game.Seconds(0.8f);
        album.Save("road");
        game.Click("Claim0");
        game.Seconds(0.6f);
        album.Save("road-claimed");
        game.Click(new Vector2(960f, 540f));
        game.Seconds(0.5f);
        game.Click("Claim4");
        game.Seconds(0.5f);
        album.Save("reward-box");
        game.Click(new Vector2(960f, 540f));
        game.Seconds(0.7f);
        album.Save("reward-prize");
        // The number of taps is not fixed here: each pass taps the middle of the screen and waits
        // half a second, until the pop-up reports that it is no longer showing. Only then is
        // Claim5 clicked, with nothing lying over the road.
        while (CollectRewardSC.instance!.IsShowing)
        {
            game.Click(new Vector2(960f, 540f));
            game.Seconds(0.5f);
        }
        game.Click("Claim5");
        game.Seconds(3f);
        album.Save("reward-hero");
        game.Click("UnlockClose");
        game.Seconds(0.3f);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        // Adds 60 through the pass manager before the pass is opened, standing in for play that
        // would have earned it.
        WarriorPassManager.instance!.OnUpdateCoinPass(60);
        game.Click("Pass");
        game.Seconds(0.8f);
        album.Save("pass");
        game.Click("Free3");
        game.Seconds(0.6f);
        album.Save("pass-hero-preview");
        game.Click("ClosePreview");
        game.Seconds(0.4f);
        game.Click("BuyTier");
        game.Seconds(0.5f);
        album.Save("pass-tier-dialog");
        game.Click("CloseTier");
        game.Seconds(0.4f);
        game.Click("BuyPremium");
        game.Seconds(0.5f);
        album.Save("pass-premium-panel");
        // The premium panel is closed by a call on the manager, where the other dialogs are closed
        // by their buttons.
        WarriorPassManager.instance.ClosePreimumUI();
        game.Seconds(0.4f);
        // Each drag pulls the track 1300 units to the left, 2600 for the pair, and the second
        // after them lets it come to rest before the picture.
        game.Drag(new Vector2(1500f, 500f), new Vector2(200f, 500f));
        game.Drag(new Vector2(1500f, 500f), new Vector2(200f, 500f));
        game.Seconds(1f);
        album.Save("pass-arrow");
        game.Click("QUESTS");
        game.Seconds(0.6f);
        album.Save("pass-quests");
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        game.Click("SHOP");
        game.Seconds(0.8f);
        album.Save("shop");
        // Layouts are settled first because Reveal scrolls to a rectangle whose place depends on
        // them. With glide off the list jumps there, so a short wait is enough.
        LayoutGroup.SettleAll();
        BigShopSC.instance!.scroll!.Reveal(BigShopSC.instance.energyRect!, glide: false);
        game.Seconds(0.3f);
        album.Save("shop-energy");
        BigShopSC.instance.scroll.Reveal(BigShopSC.instance.goldRect!, glide: false);
        game.Seconds(0.2f);
        game.Click("POWER BOARD");
        game.Seconds(0.8f);
        album.Save("power-board");
        // The button is looked up by the enum member's own name, TinyKnight, so renaming the
        // member changes this text with it.
        game.Click(nameof(HeroType.TinyKnight));
        game.Click("YES");
        // The wait after YES is timed for the fly-in; changing it changes which moment of the
        // movement is pictured.
        game.Seconds(0.75f);
        album.Save("power-board-fly-in");
    }

    [Shot]
    public static void Previews(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("Road");
        game.Seconds(0.8f);
        // Three drags of 1300 units, 3900 in all, carry the road far from where it opened before
        // LeftArrow is used.
        for (int i = 0; i < 3; i++)
            game.Drag(new Vector2(1500f, 500f), new Vector2(200f, 500f));
        game.Seconds(1f);
        album.Save("road-arrow");
        game.Click("LeftArrow");
        game.Seconds(1.2f);
        game.Click("Preview5");
        game.Seconds(0.8f);
        album.Save("road-hero-preview");
        // The same preview is saved again at a 4:3 size, with no input in between, so the two
        // pictures differ only by the screen's shape.
        album.Save("road-hero-preview-1024x768", 1024, 768);
        // Two presses are needed: the first leaves the hero preview and the second the road, which
        // brings the menu's WEAPONS button within reach.
        game.Press(Key.Escape);
        game.Seconds(0.4f);
        game.Press(Key.Escape);
        game.Seconds(0.6f);
        game.Click("WEAPONS");
        game.Seconds(1f);
        game.Click("PreviewGun");
        game.Seconds(1.5f);
        album.Save("weapon-preview-1024x768", 1024, 768);
        album.Save("weapon-preview-1280x720", 1280, 720);
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("DETAILS");
        game.Seconds(1f);
        game.Click("Preview");
        game.Seconds(1.5f);
        album.Save("upgrades-preview");
    }

    [Shot]
    public static void RoadGoal(GameDriver game, Album album)
    {
        game.Season();
        CharacterObject knight = HeroTypeHelper.LoadHero(HeroTypeHelper.DefaultHero);
        knight.score = 33;
        LoadManager.SaveCharacterData(knight);
        // A union keeps whatever the set already holds and adds 0 to 4 without duplicates. It is
        // done before Launch, as is the save above, so the road opens with both.
        PlayerGlobalSettings.Instance.ListRoadItem.UnionWith([0, 1, 2, 3, 4]);
        game.Launch();
        game.UntilScene("Menu");
        game.Seconds(1f);
        game.Click("Road");
        game.Seconds(0.8f);
        album.Save("road-goal");
    }

    [Shot]
    public static void Boxes(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        CollectRewardSC popUp = CollectRewardSC.instance!;
        // Takes every BoxType the enum defines, so a new kind gets its two pictures without a
        // change here.
        foreach (BoxType kind in Enum.GetValues<BoxType>())
        {
            // Only the show: what the box holds is not paid here.
            popUp.Show(
                [new Paid(RewardType.coin, 400), new Paid(RewardType.soul, 10), new Paid(RewardType.point, 60)],
                kind
            );
            game.Seconds(0.7f);
            album.Save($"box-{kind}");
            // The tap goes straight to the pop-up, and the short wait of 0.15 seconds catches the
            // box while it is still opening. Close then ends this show before the next kind
            // begins.
            popUp.OnTap();
            game.Seconds(0.15f);
            album.Save($"box-{kind}-opening");
            popUp.Close();
            game.Seconds(0.2f);
        }
        // An owned hero won again: its points show arriving on the power board.
        HeroGifts.AddHeroPoints(HeroTypeHelper.DefaultHero, HeroGifts.OwnedHeroPoints);
        // Showing pays nothing, so the points were added just above, in the same amount that the
        // pop-up is told to present.
        popUp.Show([new Paid(RewardType.hero, HeroGifts.OwnedHeroPoints, HeroTypeHelper.DefaultHero)]);
        game.Seconds(0.6f);
        album.Save("box-hero-points");
    }

    [Shot]
    public static void PassCoinFlight(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        // What a battle would have earned, moved as the menu moves it on its return.
        PlayerGlobalSettings.Instance.getCoin = 30;
        Menu.Instance!.playBox!.OnUpdatePassCoin();
        // Short enough to picture the coins on their way; a longer wait would show them landed.
        game.Seconds(0.35f);
        album.Save("menu-pass-coins");
    }
}
