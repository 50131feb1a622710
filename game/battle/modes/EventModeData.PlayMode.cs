namespace Kettlebrawl.Battle;

public sealed partial class EventModeData
{
    /// <summary>The kinds of battle: each has its own loader and line-up. The player record keeps the number.</summary>
    public enum PlayMode
    {
        /// <summary>No battle is chosen.</summary>
        None = -1,

        Arcade,

        /// <summary>A duel against a bot, in rounds.</summary>
        FaceToFace,

        /// <summary>A duel against a stranger online.</summary>
        PVP,

        /// <summary>Three against three.</summary>
        TeamV3,

        /// <summary>A duel against a friend in a private room.</summary>
        FriendVS,

        /// <summary>The player against nine bots, everyone for themselves.</summary>
        BattleRoyal,

        /// <summary>Four teams of two.</summary>
        DualShowdown,
    }

    /// <summary>Whether the mode of a play index is fought one against one: against a bot, a stranger or a friend.</summary>
    public static bool IsDuel(int playIndex) =>
        playIndex is (int)PlayMode.FaceToFace or (int)PlayMode.PVP or (int)PlayMode.FriendVS;

    /// <summary>Whether the mode of a play index is a duel against a person online: a stranger or a friend.</summary>
    public static bool IsOnlineDuel(int playIndex) => playIndex is (int)PlayMode.PVP or (int)PlayMode.FriendVS;
}
