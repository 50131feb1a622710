namespace Kettlebrawl.Battle;

// The middle of the end slide: the next round, or the results screen with its figures, hero and sounds.
public sealed partial class ResultsHandler
{
    /// <summary>Wins counted before the ad cadence starts.</summary>
    private const int WinsBeforeAds = 6;

    private const int AdsCadenceReset = 4;

    /// <summary>The results screen's hero, in pixels of the canvas a world unit, when it has no stage to stand on.</summary>
    private const float ModelScale = 28f;

    private static bool IsPlayedAgainstPeople => Record.isFromPvp || Record.isFromPlayWithFriend;

    private void OnSlideMiddle()
    {
        AudioManager.instance.IfExists()?.StopDrums();
        bool nextRound =
            !isLastRound
            && !(hdm.IfExists()?.tutorial ?? false)
            && !otherLeft
            && !Record.afterTut
            && !UtilitySC.isArcadeScene;
        if (nextRound)
        {
            endAnim?.Enabled = false;
            if (Realtime.InRoom && restart is not null)
            {
                // Online the room stays: leaving it through the loading scene could bring another opponent.
                Record.lastLevel = UtilitySC.SceneName;
                restarting = true;
                restart.Node.Active = true;
                return;
            }
            Launcher.nextRound = true;
            Scenes.LoadAsync(UtilitySC.LoadScene);
            return;
        }
        restarting = false;

        SetAds();
        StopSequences();
        if (
            CameraGroupSetup.instance.IfExists() is { } director
            && Person.Player.LocalPlayerInstance.IfExists() is { } local
        )
            director.CheckTargetSameWeight(local);
        foreach (Target fighter in Scenes.FindAll<Target>())
            fighter.Node.Active = false;
        foreach (GunController gun in Scenes.FindAll<GunController>())
            gun.Node.Active = false;
        death.IfExists()?.Active = false;
        HUDCanvas.IfExists()?.Active = false;
        battleScreen.IfExists()?.Active = false;
        gameOverCanvas.IfExists()?.Active = true;
        // The record of a duel has no verdict of its own: the round ledger's is the battle's.
        if (hdm.IfExists()?.GetLocalPlayerInfo() is { } mine)
            mine.isWin = !lose;
        SetResultsNumbers();
        SetCharacter();
        SetStats();
        rankBadge.IfExists()?.EnableState();
    }

    private void SetAds()
    {
        if (UtilitySC.isTutorial)
            return;
        if (Record.winCountForAds < WinsBeforeAds)
        {
            Record.winCountForAds++;
            Record.SaveToDefaultPath(true, true);
        }
        else if (!lose)
            AfterAds();

        if (!lose)
            return;
        Corvanth.Offers.CustomOffer? offers = Corvanth.Offers.CustomOffer.instance.IfExists();
        if (Record.NoAds)
        {
            AfterAds();
            offers?.ResetLose();
        }
        else if (offers is not null && offers.GetLosesCount() is var losses and > 0 && losses % 2 == 0)
        {
            showingAds = true;
            AdsModel.Instance.ShowSponsorWinVideo(() =>
            {
                AfterAds();
                offers.ResetLose();
            });
        }
    }

    private void AfterAds()
    {
        showingAds = false;
        Record.winCountForAds = AdsCadenceReset;
        Record.SaveToDefaultPath(true, true);
    }

    /// <summary>
    /// The pass coins the results screen shows: those that the battle's result booked for the player. A battle that
    /// keeps no record of the player, as an online one, booked none, so it shows none rather than a made-up number.
    /// </summary>
    private void SetResultsNumbers()
    {
        currentPoints = hdm.IfExists()?.GetLocalPlayerInfo()?.coin ?? 0;
        // TODO: the arcade run's reward coins, once the arcade pays them.
    }

    /// <summary>Stands the hero on the results screen, cheering, dancing or shy.</summary>
    private void SetCharacter()
    {
        if (setChar || !CharPos.Exists())
            return;
        setChar = true;
        HeroType hero = Record.selectedType;
        bool underQuests = rankBadge.IfExists()?.questUpdate.IfExists()?.WillCount ?? false;
        float scale = heroStage?.Compose(underQuests) ?? ModelScale;
        HeroSpineController figure = HeroFigure.Place(hero, CharPos, scale);
        CharPos.LocalScale = Vector2.Zero;
        Run(Present());

        IEnumerable<Wait> Present()
        {
            yield return Wait.RealSeconds(0.5f);
            CharPos.TweenScale(1f, 0.35f).Eased(Ease.OutBack);
            if (lose)
                figure.PlayShyAnimationWithVoice(hero);
            else if (Record.GetCurrentObject().isGirl)
                figure.PlayRandomDanceAnimationWithVoice(hero);
            else
                figure.PlayRandomWinAnimationWithVoice(hero);
        }
    }

    /// <summary>The hero's figure by the hero type's name, or by its class's.</summary>
    public static Template? GetCharacter(string heroType, string objType) =>
        Enum.TryParse(heroType, true, out HeroType hero) || Enum.TryParse(objType, true, out hero)
            ? HeroFigure.Of(hero)
            : null;

    private void SetStats()
    {
        PlayFabStats? stats = PlayFabStats.instance;
        Record.totalGame++;
        stats?.IncrementLocalStat(StatName.winStreak, 1, false);
        if (lose)
        {
            if (IsPlayedAgainstPeople)
                GA.PvpLose(Record.winPvP);
            else
                GA.PvBotLose(Record.winCountForBotPower);
        }
        else
        {
            Record.winCountForBotPower++;
            if (IsPlayedAgainstPeople)
            {
                Record.winPvP++;
                GA.PvpWin(Record.winPvP);
            }
            else
                GA.PvBotWin(Record.winCountForBotPower);
            stats?.IncrementLocalStat(StatName.wins, 1, false);
            if (Record.rateFirstTimeShowed && Record.isStarterShowed)
                Record.winCountForStarterPack++;
            Record.SaveToDefaultPath(true, true);
        }
        if (IsPlayedAgainstPeople)
        {
            stats?.IncrementLocalStat(StatName.multiPlay, 1, false);
            GA.PvpPlays(Record.totalGame);
        }
        else
            GA.PvBotPlays(Record.totalGame);
        stats?.UploadAllStats();
        stats?.SetUserAchievementData();
    }

    public void PlayEndSound(bool isWin)
    {
        if (isEndSoundPlayed || AudioManager.instance.IfExists() is not { } audio)
            return;
        isEndSoundPlayed = true;
        if (isWin)
            audio.WinSound();
        else
            audio.LoseSound();
    }
}
