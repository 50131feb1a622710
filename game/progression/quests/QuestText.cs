namespace Kettlebrawl.Progression;

/// <summary>What a quest asks, in words: "Kill 10 Enemies In Gem Rush With Tiny Knight".</summary>
public static class QuestText
{
    public static string GetQuestContent(MissionItem quest)
    {
        if (quest.type == MissionType.Other)
            return quest.OtherMissionName;
        string hero = quest.isHeroMission ? quest.hero.DisplayName() : "";
        string mode = ScoreData
            .eventData.ListEvents.FirstOrDefault(entry => entry.TypeIndex == quest.eventType)
            ?.EventName
            ?? "";
        bool withMode = quest.eventType != PlayType.None && mode.Length > 0;
        int n = quest.amount;
        // Counted quests name the mode and the hero; damage, healing and diamonds of a hero quest name only the hero.
        return quest.type switch
        {
            MissionType.Kill => "Kill " + n + Counted(" Enemies In ", " Enemies With "),
            MissionType.Win => "Win " + n + Counted(" Battles In ", " Battles With "),
            MissionType.Play => "Play " + n + Counted(" Battles In ", " Battles With "),
            MissionType.Damage => "Deal " + n + Summed(" Points of Damage In ", " Points of Damage With "),
            MissionType.Heal => "Heal " + n + Summed(" Points of Health In ", " Points of Health With "),
            MissionType.Collect => "Collect " + n + Summed(" Diamonds In ", " Diamonds With "),
            _ => "Secret Mission",
        };

        string Counted(string inMode, string withHero) =>
            (quest.isHeroMission, withMode) switch
            {
                (true, true) => inMode + mode + " With " + hero,
                (true, false) => withHero + hero,
                _ => inMode + mode,
            };

        string Summed(string inMode, string withHero) => quest.isHeroMission ? withHero + hero : inMode + mode;
    }
}
