namespace Kettlebrawl.Battle;

public sealed partial class EventModeData
{
    /// <summary>One card of the play-mode board.</summary>
    public sealed class EventData : IValidated
    {
        public required PlayMode PlayIndex;
        public required PlayType TypeIndex;

        /// <summary>The card's identifier in the player record: never reuse one.</summary>
        public required int ModeIndex;

        public required string EventName;
        public required string EventContent;
        public required MapInfo[] mapInfo;

        /// <summary>The map drawn for a card that the board has not shown yet.</summary>
        public int currentMapIndex;

        public required Sprite EventIcon;
        public required Sprite decoIcon;

        /// <summary>Total cup points from which the card can be unlocked.</summary>
        [InRange(0, 100000)]
        public int CupPoint;

        /// <summary>A short label for the line-up, such as "3 vs 3".</summary>
        public required string ModeType;

        public bool isUnlocked;
        public bool isComingSoon;
        public bool isUseTimer;

        /// <summary>Seconds on the match timer.</summary>
        [InRange(0, 3600)]
        public float playModeTime;

        /// <summary>Seconds in which the danger zone shrinks to nothing.</summary>
        [InRange(0, 3600)]
        public float raidCallTime;

        /// <summary>Seconds until a fallen fighter returns; 0 for never.</summary>
        [InRange(0, 60)]
        public float ReviveTime;

        public required Color boxColor;

        /// <summary>Hours between two changes of map.</summary>
        [InRange(0, 24)]
        public int newEventTimeStep;

        public bool isUseEventTime = true;

        string? IValidated.Problem() =>
            mapInfo.Length == 0 ? "a play mode needs a map"
            : isUseTimer && playModeTime <= 0f ? "a timed play mode needs a playModeTime"
            : null;
    }

    /// <summary>A map on which a play mode is fought.</summary>
    public sealed class MapInfo
    {
        public required string SceneName;
        public required string MapName;

        public Sprite MapImage => Art.Get($"maps/{SceneName}/card");
    }
}
