/*
 * Translates each service call into one AnalyticsFile record, apart from the timer calls, which
 * are handed on to the file's own timers. The private helpers at the end pick the kind of record
 * and build its id from parts separated by colons. Design puts everything into the id, while the
 * other helpers can also pass a number beside it as the record's value. Only Design drops blank
 * parts and replaces spaces; the others write texts as they come. Several methods receive more
 * than they record, and the class keeps no state between calls.
 */
namespace Kettlebrawl.Online;

/// <summary>Puts each event into the vocabulary of the analytics file.</summary>
public sealed class GameAnalyticsService : IAnalyticService
{
    /// <summary>
    /// The first three words open a progression id and the last two a resource id, so changing one
    /// renames the events that use it.
    /// </summary>
    private const string Start = "start";
    private const string Complete = "complete";
    private const string Fail = "fail";
    private const string Source = "source";
    private const string Sink = "sink";

    public void FirstEnterGame() => Design("first_enter_game");

    /// <summary>
    /// The time is written with dots because a colon separates the parts of an id: 14:05:09 becomes
    /// 14.05.09 and stays one part.
    /// </summary>
    public void EnterGame(DateTime timestamp) => Design("enter_game", $"{timestamp:yyyy.MM.dd_HH.mm.ss}");

    /// <summary>
    /// A bool is written as True or False, so a successful login ends in :True.
    /// </summary>
    public void LoginSocial(string socialName, bool loggedIn) => Design("login_social", socialName, loggedIn);

    public void AdUser(string screenName) => Design("show_ad", screenName);

    public void AdClicked(string screenName, string network, string placementId) => Ad("clicked", network, placementId);

    public void AdRewarded(string screenName, string network, string placementId) =>
        Ad("reward_received", network, placementId);

    /// <summary>
    /// Zero counts as a duration and is recorded as 0; a negative time, such as -1, becomes null,
    /// and the record has no value.
    /// </summary>
    public void AdShow(string screenName, string network, string placementId, long elapsedTime) =>
        Ad("show", network, placementId, elapsedTime >= 0 ? elapsedTime : null);

    public void AdFailed(string screenName, string network, string placementId) =>
        Ad("failed_show", network, placementId);

    public void StartTimer(string placementId) => AnalyticsFile.StartTimer(placementId);

    public void PauseTimer(string placementId) => AnalyticsFile.PauseTimer(placementId);

    public void ResumeTimer(string placementId) => AnalyticsFile.ResumeTimer(placementId);

    public void StopTimer(string placementId) => AnalyticsFile.StopTimer(placementId);

    public void EnterTutorial() => Progression(Start, ["tutorial_start"]);

    /// <summary>
    /// The step number is not recorded, so a step is known by its name alone: step 1 and step 4
    /// named jump both give complete:tutorial_step:jump.
    /// </summary>
    public void TutorialStep(int step, string name) => Progression(Complete, ["tutorial_step", name]);

    public void TutorialComplete() => Progression(Complete, ["tutorial_complete"]);

    public void Open(string name, string screenName) => Design("open_popup", name, screenName);

    public void Close(string name, string screenName) => Design("close_popup", name, screenName);

    public void Rate(GA.RateButtonType button) => Design("rating", button);

    /// <summary>
    /// The screen comes before the setting here, whereas Open and Close put it last:
    /// toggle_setting:Menu:Sound:off.
    /// </summary>
    public void ToggleSetting(string settingName, string value, string screenName) =>
        Design("toggle_setting", screenName, settingName, value);

    /// <summary>
    /// The id holds only the shop and the screen; the three balances are not recorded.
    /// </summary>
    public void OpenShop(string name, string screenName, int currentCoins, int currentSouls, int currentPowerPoints) =>
        Design("open_shop", name, screenName);

    public void CloseShop(string screenName, int currentCoins, int currentSouls, int currentPowerPoints) =>
        Design("close_shop", screenName);

    public void OpenCharacterStore() => Design("open_warrior_store");

    public void TryCharacter(string characterName, int powerLevel, bool locked) =>
        Design("try_warrior", characterName, powerLevel, locked);

    public void SelectCharacter(string characterName, int powerLevel, bool locked) =>
        Design("select_warrior", characterName, powerLevel, locked);

    public void UnlockCharacter(string characterName, string method) => Design("unlock_warrior", characterName, method);

    public void UnlockGun(string gunName, string method) => Design("unlock_gun", gunName, method);

    public void PowerUpCharacter(string characterName, int powerLevel, int powerPoints, bool success) =>
        Design("power_up_warrior", characterName, powerLevel, powerPoints, success);

    /// <summary>
    /// Records the gun, level and tier, as in upgrade_gun:Bow:3:1; the coins left, the price and
    /// its type are left out.
    /// </summary>
    public void UpgradeGun(string gunName, int level, int tier, int coinsLeft, int price, string priceType) =>
        Design("upgrade_gun", gunName, level, tier);

    public void PreviewGun(string gunName) => Design("preview_gun", gunName);

    public void StartGame(string eventName, int index) => Design("start_game", eventName, index);

    public void EnterMap(string eventName, string screenName) =>
        Progression(Start, ["level_starts", eventName, screenName]);

    /// <summary>
    /// Leaving is recorded as a fail whatever the reason, and the time, the reason and the network
    /// flag are not written.
    /// </summary>
    public void ExitGame(string eventName, float atTime, string reason, string screenName, bool network) =>
        Progression(Fail, ["level_exit", eventName, screenName]);

    /// <summary>
    /// A win and a loss share the level name level_pvp_completed, and only the leading status tells
    /// them apart. Both carry the win count as the score.
    /// </summary>
    public void PvpWin(string eventName, int winCount, string screenName) =>
        Progression(Complete, ["level_pvp_completed", eventName, screenName], winCount);

    public void PvpLose(string eventName, int winCount, string screenName) =>
        Progression(Fail, ["level_pvp_completed", eventName, screenName], winCount);

    /// <summary>
    /// The count is part of the id, as in pvp_play:Mode:Menu:7, so each count makes an id of its
    /// own, whereas PvpWin keeps its number beside the id.
    /// </summary>
    public void PvpPlays(string eventName, int count, string screenName) =>
        Design("pvp_play", eventName, screenName, count);

    public void PvBotPlays(string eventName, int count, string screenName) =>
        Design("pvbot_play", eventName, screenName, count);

    public void PvBotWin(string eventName, int winCount, string screenName) =>
        Progression(Complete, ["level_bot_completed", eventName, screenName], winCount);

    public void PvBotLose(string eventName, int winCount, string screenName) =>
        Progression(Fail, ["level_bot_completed", eventName, screenName], winCount);

    public void DoublePoints(string module, string screenName) => Design("double_reward", module, screenName);

    /// <summary>
    /// The sign picks the flow and the value is made positive: -50 is recorded as a sink of 50. An
    /// amount of 0 counts as a source. The balance is not recorded.
    /// </summary>
    public void AddCoins(int currentCoins, float amount, string itemType, string itemId) =>
        Resource(amount < 0f ? Sink : Source, "coin", Math.Abs(amount), itemType, itemId);

    public void AddSouls(int currentSouls, float amount, string itemType, string itemId) =>
        Resource(amount < 0f ? Sink : Source, "soul", Math.Abs(amount), itemType, itemId);

    public void AddPowerPoints(int currentPowerPoints, float amount, string itemType, string itemId) =>
        Resource(amount < 0f ? Sink : Source, "powerpoint", Math.Abs(amount), itemType, itemId);

    /// <summary>
    /// The item type is the fixed word character and the item is the hero's name, giving
    /// source:power_point:character:Name. The count goes in unchanged, without the sign handling of
    /// AddPowerPoints.
    /// </summary>
    public void ApplyPowerPoints(string characterName, int count) =>
        Resource(Source, "power_point", count, "character", characterName);

    /// <summary>
    /// The second part of the id is written into the name, because Valued joins nothing. The count
    /// goes beside the id, so records of 5 and of 20 cups share one id and their values can be
    /// summed.
    /// </summary>
    public void GetCupPoints(int count) => Valued("get_cup_points:value", count);

    public void PlayLuckyWheel() => Design("play_lucky_wheel");

    public void SelectWarriorEvent(string name) => Design("choose_warrior_event", name);

    /// <summary>
    /// Both numbers go into the id, so achievement 4 at tier 2 is recorded as
    /// unlock_achievement:4:2.
    /// </summary>
    public void UnlockedAchievement(int id, int tier) => Design("unlock_achievement", id, tier);

    public void ClaimMoreAchievement(int tier) => Valued("achievement_claim_more:tier", tier);

    public void GetDailyReward(int giftId) => Valued("get_daily_reward:gift_id", giftId);

    public void Share(string socialName) => Design("share", socialName);

    public void UnlockMap(string mapName) => Design("unlock_map", mapName);

    public void UnlockEvent(string name) => Design("unlock_event", name);

    public void Event(string name, params object?[] parameters) => Design(name, parameters);

    /// <summary>Blank parts are left out, so that an id never has an empty middle.</summary>
    private static void Design(string name, params object?[] parts)
    {
        // Interpolation turns null into an empty text, so nulls are dropped along with blanks,
        // while 0 and False stay. For example, open_popup with Shop and an empty screen gives
        // open_popup:Shop. A dropped part moves the later ones forward, so a place in the id
        // doesn't always mean the same thing.
        IEnumerable<string> texts = parts.Select(part => $"{part}").Where(text => !string.IsNullOrWhiteSpace(text));
        // The name is put in front after the filter and so is kept even when blank. Spaces are
        // replaced in the finished id, name included: Daily Shop becomes Daily_Shop. A colon
        // inside a part is not escaped and reads as one more part.
        AnalyticsFile.Record(AnalyticsKind.Design, string.Join(':', texts.Prepend(name)).Replace(' ', '_'));
    }

    private static void Valued(string name, int value) => AnalyticsFile.Record(AnalyticsKind.Design, name, value);

    /// <summary>
    /// Without a score the record has no value, which differs from a score of 0.
    /// </summary>
    private static void Progression(string status, string[] levels, int? score = null) =>
        AnalyticsFile.Record(AnalyticsKind.Progression, $"{status}:{string.Join(':', levels)}", score);

    /// <summary>
    /// The id has four places and the texts go in as given, so a blank item type leaves its place
    /// empty, as in source:coin::x. The caller settles the sign of the amount beforehand.
    /// </summary>
    private static void Resource(string flow, string currency, float amount, string itemType, string itemId) =>
        AnalyticsFile.Record(AnalyticsKind.Resource, $"{flow}:{currency}:{itemType}:{itemId}", amount);

    /// <summary>
    /// The ad type is fixed, so each ad event is recorded as a rewarded video:
    /// show:rewarded_video:network:placement. Only AdShow passes a duration.
    /// </summary>
    private static void Ad(string action, string network, string placement, long? duration = null) =>
        AnalyticsFile.Record(AnalyticsKind.Ad, $"{action}:rewarded_video:{network}:{placement}", duration);
}
