namespace Kettlebrawl.Progression;

/// <summary>Adds a finished battle's counts to the quests that it concerns: the hero's own, and the mode's.</summary>
public static class QuestUpdateSC
{
    /// <summary>How much a battle adds to a quest of this kind; kinds the battle does not count add nothing.</summary>
    public static int AmountOf(MissionType type, HealthDamageManager.PlayerInfo info) =>
        type switch
        {
            MissionType.Kill => Math.Max(0, info.killCount),
            MissionType.Play => 1,
            MissionType.Win => info.isWin ? 1 : 0,
            MissionType.Heal => Math.Max(0, (int)info.healNumber),
            MissionType.Damage => Math.Max(0, (int)info.damageNumber),
            MissionType.Collect => Math.Max(0, info.gem),
            _ => 0,
        };

    /// <summary>Counts the local player's battle, once quests are open and the battle was of a mode of the board.</summary>
    public static void ApplyQuestData(HealthDamageManager.PlayerInfo? info)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        if (info is null || !record.isQuestUnlocked || !record.isFinishedTut)
            return;
        if (ScoreData.eventData.playEventData is not { } mode)
            return;
        HeroPassData pass = HeroPassData.CurrentData;
        foreach (MissionItem quest in pass.GetListMission(record.GetCurrentType(), mode.TypeIndex))
        {
            int amount = AmountOf(quest.type, info);
            if (amount > 0 && !quest.isCompleted)
                pass.OnSetMission(quest.index, amount);
        }
    }
}
