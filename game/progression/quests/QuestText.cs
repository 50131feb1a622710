namespace Kettlebrawl.Progression;

/// <summary>What a quest asks, in words: "Kill 10 Enemies In Gem Rush With Tiny Knight".</summary>
public static class QuestText
{
    public static string Of(MissionItem quest)
    {
        if (quest.type == MissionType.Other)
            return quest.OtherMissionName;
        string hero = quest.isHeroMission ? quest.hero.DisplayName() : "";
        string mode = ScoreData
            .eventData.ListEvents.FirstOrDefault(entry => entry.TypeIndex == quest.eventType)
            ?.EventName
            ?? "";
        bool withMode = quest.eventType != PlayType.None && mode.Length > 0;
        string where = (quest.isHeroMission, withMode) switch
        {
            (true, true) => $" In {mode} With {hero}",
            (true, false) => $" With {hero}",
            _ => $" In {mode}",
        };
        // Damage, healing and diamonds of a hero quest name only the hero.
        string only = quest.isHeroMission ? $" With {hero}" : $" In {mode}";
        int n = quest.amount;
        return quest.type switch
        {
            MissionType.Kill => $"Kill {n} Enemies{where}",
            MissionType.Win => $"Win {n} Battles{where}",
            MissionType.Play => $"Play {n} Battles{where}",
            MissionType.Damage => $"Deal {n} Points of Damage{only}",
            MissionType.Heal => $"Heal {n} Points of Health{only}",
            MissionType.Collect => $"Collect {n} Diamonds{only}",
            _ => "Secret Mission",
        };
    }
}
