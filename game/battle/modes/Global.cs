/*
 * Derives the caption family from the play index in the player's settings each time it is read, so
 * it stores nothing that could fall out of step.
 */
namespace Kettlebrawl.Battle;

/// <summary>The family of battle from which the round intro picks its captions.</summary>
public static class Global
{
    public enum GAMEMODE
    {
        NONE = -1,
        ARCADE_SELECT,
        CHAMPION_SELECT,
        SURVIVAL_SELECT,
        DEATH_SELECT,
        LEAGUE_SELECT,
        DOUBLEPLAY_SELECT,
        MULTI_SELECT,
        ARCADE,
        CHAMPION,
        SURVIVAL,
        DEATH,
        LEAGUE,
        MULTI,
        DOUBLEPLAY,
        HOME,
        TUTORIAL,
    }

    /// <summary>
    /// An index other than FriendVS or PVP gives ARCADE, so TeamV3 and None (-1) do too.
    /// </summary>
    public static GAMEMODE iMenuMode =>
        (EventModeData.PlayMode)PlayerGlobalSettings.Instance.playIndex switch
        {
            EventModeData.PlayMode.FriendVS => GAMEMODE.MULTI,
            EventModeData.PlayMode.PVP => GAMEMODE.CHAMPION,
            _ => GAMEMODE.ARCADE,
        };
}
