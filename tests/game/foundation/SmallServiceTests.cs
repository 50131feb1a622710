/*
 * Checks small services that need little staging: analytics events and their file, reminders,
 * rewarded videos, the error capture and the shaping of names. Most tests call the service's
 * static entry points and compare the text or state that results. Reminders also need a second run
 * on the same data folder, and videos need ReadyNetwork, an ad network that plays and rewards at
 * once.
 */
namespace Kettlebrawl.Tests;

public sealed class SmallServiceTests : GameTest
{
    [Fact]
    public void EventsAreJoinedByTheAnalyticsVocabulary()
    {
        GA.Event("user_exit", "  ", null, 1.5f);
        GA.Share("QR Code");
        GA.LoginSocial("Google", false);
        GA.AddCoins(-150, "gun", "Shotgun");
        GA.TutorialStep("step3");
        GA.GetCupPoints(7);

        // Blank and null parts are dropped, spaces inside a part become underscores, and spending
        // 150 coins is a "sink" with a positive amount. Taking the last six lines leaves out what
        // was logged earlier.
        Assert.Equal(
            [
                ("user_exit:1.5", null),
                ("share:QR_Code", null),
                ("login_social:Google:False", null),
                ("sink:coin:gun:Shotgun", 150),
                ("complete:tutorial_step:step3", null),
                ("get_cup_points:value", 7),
            ],
            AnalyticsFile.ReadAll().TakeLast(6).Select(line => (line.Id, line.Value))
        );
    }

    [Fact]
    public void TheAnalyticsFileStaysSmall()
    {
        for (int i = 0; i < 100; i++)
            GA.Event(new string('x', 10_000));
        // Pending writes must reach the disk before the sizes are added up.
        Disk.Flush();

        long bytes = new DirectoryInfo(Game.DataFolder).GetFiles("analytics*").Sum(file => file.Length);
        // The lower bound proves that enough was written to reach the limit, without which the
        // upper one would mean nothing.
        Assert.InRange(bytes, AnalyticsFile.SizeLimit, 2.2 * AnalyticsFile.SizeLimit);
    }

    [Fact]
    public void TheFirstReminderOfAKindWinsOutlivesTheRunAndShowsInTheMenu()
    {
        NotificationWrapper.CreateInstance();
        Notifications.LocalNotification(Notifications.LocalNotificationType.Custom, "wheel", 60, "Spin");
        Notifications.LocalNotification(Notifications.LocalNotificationType.Lucky, "wheel", 5);
        Notifications.LocalNotification(Notifications.LocalNotificationType.Custom, "no text", 5);
        Notifications.LocalNotification(Notifications.LocalNotificationType.Chest, "no delay", 0);
        Runtime.Quit();

        using var later = new GameDriver(Game.DataFolder);
        NotificationWrapper.CreateInstance();
        // One reminder remains of four: the second repeats "wheel", the third is a custom one
        // without text, and the fourth has no delay.
        Assert.Single(NotificationWrapper.instance.manager.Pending);
        // One minute beyond the 60 asked for, so the reminder is due when the menu opens.
        later.Calendar.Advance(TimeSpan.FromMinutes(61));
        later.Stage(_ => { }, "Menu");

        later.UntilText("SPIN");
        Assert.Empty(NotificationWrapper.instance.manager.Pending);
    }

    [Fact]
    public void AVideoIsOfferedAndPaidOnlyWhenANetworkHasOne()
    {
        List<float> volumeAtRewards = [];
        // No network is ready yet. Were this reward paid, the -1 would show up in the final list.
        AdsModel.Instance.ShowVideoForReward(() => volumeAtRewards.Add(-1f));
        Scenes.Active.Add("Ads").Add(new ReadyNetwork());
        GlobalController.instance.useAds = true;
        PlayerGlobalSettings.Instance.customMenu = 5;
        Assert.False(AdsModel.Instance.corvanthAd.CanClickAds());
        PlayerGlobalSettings.Instance.customMenu = 6;
        Assert.True(AdsModel.Instance.corvanthAd.CanClickAds());

        AdsModel.Instance.ShowVideoForReward(() => volumeAtRewards.Add(SoundOutput.MasterVolume));
        Assert.Equal(0f, SoundOutput.MasterVolume);
        Game.Seconds(0.2f);

        // The game is mute while the video runs, and the volume must be back at 1 by the time the
        // reward is given.
        Assert.Equal([1f], volumeAtRewards);
    }

    [Fact]
    public void TheCaptureKeepsTwentyErrorsAsSingleLines()
    {
        for (int i = 0; i < 25; i++)
            AppDebug.LogError("two\n\"lines\"", ShowDebug: false);

        // Of 25 errors 20 are kept. Line breaks turn into spaces and double quotes into single
        // ones.
        Assert.Equal(Enumerable.Repeat("two 'lines' ", 20), GADebug.Captured);
    }

    [Fact]
    public void NamesAreShapedForTheScreen()
    {
        // A name over the limit of 6 keeps five letters before the dots, while one of exactly 6
        // stays whole.
        Assert.Equal("Teapo...", UtilitySC.ShortenPlayerName("TeapotHero", 6));
        Assert.Equal("Teapot", UtilitySC.ShortenPlayerName("Teapot", 6));
        Assert.Equal("Tiny Knight", UtilitySC.StringTypeToName("TinyKnight"));
        Assert.Equal("<color=#FF8000FF>x</color>", UtilitySC.AddColor("x", Color.Hex(0xff8000)));
        Assert.Equal(("avatar_10", "avatar_9"), (UtilitySC.AvatarName(1), UtilitySC.AvatarName(49)));
    }

    private sealed class ReadyNetwork : KettleAds
    {
        public override bool isAdReady => true;

        public override void ShowRewardAd()
        {
            // Start is reported before the callback, in the order a played video would give.
            OnSponsorAdsDidStart(mySurfacingId);
            FireCallback();
        }
    }
}
