namespace Kettlebrawl.Playtest;

/// <summary>The player wearing each shield in a battle.</summary>
internal static class ShieldShots
{
    [Shot]
    public static void WornShields(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.BattleRoyal;
        PlayerGlobalSettings.Instance.playMode = 0;
        LevelManager.LoadGame((int)EventModeData.PlayMode.BattleRoyal);
        game.Until(() => StaticSettings.IsGameStarted && HealthDamageManager.instance is { allTargets: true }, 70f);
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        local.health.SetHealth(1e6f);
        foreach (ShieldType kind in ShieldTemplates.Kinds)
        {
            WeaponArmSC.instance!.GetItem(local, (int)DropObject.ObjectType.Shield, kind.ToString());
            game.Seconds(0.6f);
            if (local.health.shieldHealth <= 0f)
                throw new PlaytestException($"the player did not raise the {kind} shield");
            album.Save($"shield-{kind}");
        }
    }
}
