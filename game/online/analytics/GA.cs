/*
 * Turns static calls from the game into calls on each analytics service of the current instance. A
 * report method wraps its arguments in a lambda, and Send runs that lambda over the services
 * before it returns. Where an event needs them, the method adds the scene, the play mode or the
 * balances in Record, so callers don't pass these. Without an instance the event is lost: it is
 * neither queued nor an error. AnalyticsManager creates the instance and adds it to its node.
 */
namespace Kettlebrawl.Online;

/// <summary>Where the game reports what the player does. It adds the scene, the play mode and the balances.</summary>
public sealed class GA : Component, IOneOfAKind<GA>
{
    /// <summary>
    /// Services receive an event in the order of this array. Send reads the field for each event,
    /// so a replaced array counts from the next one. Nothing catches an exception on the way, so a
    /// service that throws keeps the event from those after it.
    /// </summary>
    public IAnalyticService[] services = [new GameAnalyticsService()];

    /// <summary>
    /// GameAnalyticsService writes the member's name into the event id, so yes is recorded as
    /// rating:yes. Renaming a member therefore changes the recorded id.
    /// </summary>
    public enum RateButtonType
    {
        yes,
        no,
        cancel,
        error,
        done,
    }

    public static GA? Instance => OneOfAKind<GA>.Current;

    /// <summary>While false, events are dropped.</summary>
    public static bool Valid => Instance.IfExists() is { services.Length: > 0 };

    /// <summary>
    /// Read inside the lambda at the moment of sending. To report the scene that the player is
    /// leaving, send the event before the scene changes.
    /// </summary>
    private static string Screen => UtilitySC.SceneName;

    /// <summary>
    /// Read at sending too, so a report about a match must go out before another mode is chosen.
    /// </summary>
    private static string Mode => EventModeData.GetEventName();

    public static void FirstEnterGame() => Send(service => service.FirstEnterGame());

    public static void EnterGame(DateTime timestamp) => Send(service => service.EnterGame(timestamp));

    public static void LoginSocial(string socialName, bool loggedIn) =>
        Send(service => service.LoginSocial(socialName, loggedIn));

    public static void AdUser() => Send(service => service.AdUser(Screen));

    public static void AdClicked(string network, string placementId) =>
        Send(service => service.AdClicked(Screen, network, placementId));

    public static void AdRewarded(string network, string placementId) =>
        Send(service => service.AdRewarded(Screen, network, placementId));

    /// <summary>
    /// A negative elapsedTime is accepted: GameAnalyticsService then records the event without a
    /// duration.
    /// </summary>
    public static void AdShow(string network, string placementId, long elapsedTime) =>
        Send(service => service.AdShow(Screen, network, placementId, elapsedTime));

    public static void AdFailed(string network, string placementId) =>
        Send(service => service.AdFailed(Screen, network, placementId));

    /// <summary>
    /// The placement id is all that ties the four timer calls together, so starting, pausing,
    /// resuming and stopping one timer takes the same id.
    /// </summary>
    public static void StartTimer(string placementId) => Send(service => service.StartTimer(placementId));

    public static void PauseTimer(string placementId) => Send(service => service.PauseTimer(placementId));

    public static void ResumeTimer(string placementId) => Send(service => service.ResumeTimer(placementId));

    public static void StopTimer(string placementId) => Send(service => service.StopTimer(placementId));

    public static void EnterTutorial() => Send(service => service.EnterTutorial());

    /// <summary>
    /// Passes 1 as the step for callers that have only a name; the overload with a step lets the
    /// caller number it.
    /// </summary>
    public static void TutorialStep(string name) => Send(service => service.TutorialStep(1, name));

    public static void TutorialComplete() => Send(service => service.TutorialComplete());

    public static void Open(string name) => Send(service => service.Open(name, Screen));

    public static void Close(string name) => Send(service => service.Close(name, Screen));

    public static void Rate(RateButtonType button) => Send(service => service.Rate(button));

    public static void ToggleSetting(string settingName, string value) =>
        Send(service => service.ToggleSetting(settingName, value, Screen));

    /// <summary>
    /// The balances are those in Record at the time of the call, so anything bought or granted
    /// before it is already counted.
    /// </summary>
    public static void OpenShop(string name) =>
        Send(service => service.OpenShop(name, Screen, Record.points, Record.souls, Record.powerPoint));

    public static void CloseShop() =>
        Send(service => service.CloseShop(Screen, Record.points, Record.souls, Record.powerPoint));

    public static void OpenCharacterStore() => Send(service => service.OpenCharacterStore());

    public static void TryCharacter(string characterName, int powerLevel, bool locked) =>
        Send(service => service.TryCharacter(characterName, powerLevel, locked));

    public static void SelectCharacter(string characterName, int powerLevel, bool locked) =>
        Send(service => service.SelectCharacter(characterName, powerLevel, locked));

    public static void UnlockCharacter(string characterName, string method) =>
        Send(service => service.UnlockCharacter(characterName, method));

    public static void UnlockGun(string gunName, string method) => Send(service => service.UnlockGun(gunName, method));

    public static void PowerUpCharacter(string characterName, int powerLevel, int powerPoints, bool success) =>
        Send(service => service.PowerUpCharacter(characterName, powerLevel, powerPoints, success));

    /// <summary>
    /// Unlike the shop events, this takes the coins left from the caller and doesn't read Record.
    /// </summary>
    public static void UpgradeGun(string gunName, int level, int tier, int coinsLeft, int price, string priceType) =>
        Send(service => service.UpgradeGun(gunName, level, tier, coinsLeft, price, priceType));

    public static void PreviewGun(string gunName) => Send(service => service.PreviewGun(gunName));

    public static void StartGame(int index) => Send(service => service.StartGame(Mode, index));

    public static void EnterMap() => Send(service => service.EnterMap(Mode, Screen));

    /// <summary>
    /// Mode and Screen still describe the match only while its scene is loaded, so this belongs
    /// before the change of scene.
    /// </summary>
    public static void ExitGame(float atTime, string reason, bool network) =>
        Send(service => service.ExitGame(Mode, atTime, reason, Screen, network));

    public static void PvpWin(int winCount) => Send(service => service.PvpWin(Mode, winCount, Screen));

    public static void PvpLose(int winCount) => Send(service => service.PvpLose(Mode, winCount, Screen));

    public static void PvpPlays(int count) => Send(service => service.PvpPlays(Mode, count, Screen));

    public static void PvBotPlays(int count) => Send(service => service.PvBotPlays(Mode, count, Screen));

    public static void PvBotWin(int winCount) => Send(service => service.PvBotWin(Mode, winCount, Screen));

    public static void PvBotLose(int winCount) => Send(service => service.PvBotLose(Mode, winCount, Screen));

    public static void DoublePoints(string module) => Send(service => service.DoublePoints(module, Screen));

    /// <summary>
    /// The sign of the amount tells earning from spending: GameAnalyticsService records 50 as a
    /// source of 50 and -50 as a sink of 50. The balance is read from Record at the call, so it
    /// includes the amount only if the caller has already booked it.
    /// </summary>
    public static void AddCoins(float amount, string itemType, string itemId) =>
        Send(service => service.AddCoins(Record.points, amount, itemType, itemId));

    public static void AddSouls(float amount, string itemType, string itemId) =>
        Send(service => service.AddSouls(Record.souls, amount, itemType, itemId));

    public static void AddPowerPoints(float amount, string itemType, string itemId) =>
        Send(service => service.AddPowerPoints(Record.powerPoint, amount, itemType, itemId));

    /// <summary>
    /// Reports points put into one hero, with the hero's name in place of the balance that
    /// AddPowerPoints sends.
    /// </summary>
    public static void ApplyPowerPoints(string characterName, int count) =>
        Send(service => service.ApplyPowerPoints(characterName, count));

    public static void GetCupPoints(int count) => Send(service => service.GetCupPoints(count));

    public static void PlayLuckyWheel() => Send(service => service.PlayLuckyWheel());

    public static void SelectWarriorEvent(string name) => Send(service => service.SelectWarriorEvent(name));

    public static void UnlockedAchievement(int id, int tier) => Send(service => service.UnlockedAchievement(id, tier));

    public static void ClaimMoreAchievement(int tier) => Send(service => service.ClaimMoreAchievement(tier));

    public static void GetDailyReward(int giftId) => Send(service => service.GetDailyReward(giftId));

    public static void Share(string socialName) => Send(service => service.Share(socialName));

    public static void UnlockMap(string mapName) => Send(service => service.UnlockMap(mapName));

    public static void UnlockEvent(string name) => Send(service => service.UnlockEvent(name));

    /// <summary>
    /// For events that have no method of their own. The parameters become parts of the id in the
    /// order given, so that order must stay the same for ids to be comparable; with no parameters
    /// the name stands alone.
    /// </summary>
    public static void Event(string name, params object?[] parameters) =>
        Send(service => service.Event(name, parameters));

    /// <summary>The tutorial's own scripts label their steps; only the name is reported.</summary>
    public static void TutorialStep(int step, string name) => Send(service => service.TutorialStep(step, name));

    /// <summary>
    /// A missing instance gives an empty array, so the lambda doesn't run, and its reads of the
    /// scene, the mode and Record don't happen either. Otherwise it runs once for each service and
    /// reads those values anew each time.
    /// </summary>
    private static void Send(Action<IAnalyticService> report) =>
        Array.ForEach(Instance.IfExists()?.services ?? [], report);
}
