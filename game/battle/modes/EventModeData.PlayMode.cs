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
}
