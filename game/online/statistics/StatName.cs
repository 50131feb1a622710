/*
 * Names the counter in reports to PlayFabStats; values count up from none = 0, so inserting a name
 * renumbers those after it.
 */
namespace Kettlebrawl.Online;

/// <summary>The things that gameplay counts.</summary>
public enum StatName
{
    none,
    level,
    testXP,
    wins,
    winStreak,
    skinsBought,
    killedInAir,
    destroyObstacle,
    takeGun,
    takeBonus,
    kill,
    coinsGot,
    taunt,
    altStyle,
    upgrade,
    donate,
    premiumDay,
    roulette,
    friendPlay,
    multiPlay,
    invite,
    postSM,
    connectAcc,
    eliteOpen,
    playLevel,
    playSetting,
}
