/*
 * Declares the contract through which the game reports player events to an analytics back end.
 * Every operation returns void, so a caller learns nothing about whether an event was recorded.
 * Callers pass context such as screen names, placement ids and current balances as arguments, so
 * an implementation need not look them up. The timer operations form a sequence tied together by a
 * placement id. No operation has a default body, so adding one obliges each implementing class to
 * supply it.
 */
namespace Kettlebrawl.Online;

/// <summary>One analytics back end: an operation for each event of the game, with its context.</summary>
public interface IAnalyticService
{
    void FirstEnterGame();
    void EnterGame(DateTime timestamp);
    void LoginSocial(string socialName, bool loggedIn);
    void AdUser(string screenName);
    void AdClicked(string screenName, string network, string placementId);
    void AdRewarded(string screenName, string network, string placementId);
    void AdShow(string screenName, string network, string placementId, long elapsedTime);
    void AdFailed(string screenName, string network, string placementId);
    /// <summary>
    /// The four timer calls carry a placement id and no duration, so the time between them has to
    /// be measured by the implementation; AdShow receives its elapsed time from the caller instead.
    /// </summary>
    void StartTimer(string placementId);
    void PauseTimer(string placementId);
    void ResumeTimer(string placementId);
    void StopTimer(string placementId);
    void EnterTutorial();
    void TutorialStep(int step, string name);
    void TutorialComplete();
    void Open(string name, string screenName);
    void Close(string name, string screenName);
    void Rate(GA.RateButtonType button);
    void ToggleSetting(string settingName, string value, string screenName);
    void OpenShop(string name, string screenName, int currentCoins, int currentSouls, int currentPowerPoints);
    void CloseShop(string screenName, int currentCoins, int currentSouls, int currentPowerPoints);
    void OpenCharacterStore();
    void TryCharacter(string characterName, int powerLevel, bool locked);
    void SelectCharacter(string characterName, int powerLevel, bool locked);
    void UnlockCharacter(string characterName, string method);
    void UnlockGun(string gunName, string method);
    /// <summary>
    /// A failed attempt goes through this same call with success false, so the number of calls
    /// counts attempts, not power-ups.
    /// </summary>
    void PowerUpCharacter(string characterName, int powerLevel, int powerPoints, bool success);
    void UpgradeGun(string gunName, int level, int tier, int coinsLeft, int price, string priceType);
    void PreviewGun(string gunName);
    void StartGame(string eventName, int index);
    void EnterMap(string eventName, string screenName);
    void ExitGame(string eventName, float atTime, string reason, string screenName, bool network);
    void PvpWin(string eventName, int winCount, string screenName);
    void PvpLose(string eventName, int winCount, string screenName);
    void PvpPlays(string eventName, int count, string screenName);
    void PvBotPlays(string eventName, int count, string screenName);
    void PvBotWin(string eventName, int winCount, string screenName);
    void PvBotLose(string eventName, int winCount, string screenName);
    void DoublePoints(string module, string screenName);
    void AddCoins(int currentCoins, float amount, string itemType, string itemId);
    void AddSouls(int currentSouls, float amount, string itemType, string itemId);
    void AddPowerPoints(int currentPowerPoints, float amount, string itemType, string itemId);
    void ApplyPowerPoints(string characterName, int count);
    void GetCupPoints(int count);
    void PlayLuckyWheel();
    void SelectWarriorEvent(string name);
    void UnlockedAchievement(int id, int tier);
    void ClaimMoreAchievement(int tier);
    void GetDailyReward(int giftId);
    void Share(string socialName);
    void UnlockMap(string mapName);
    void UnlockEvent(string name);
    /// <summary>
    /// Event("x") passes an empty array, but Event("x", null) passes a null array, so an
    /// implementation has to allow for both.
    /// </summary>
    void Event(string name, params object?[] parameters);
}
