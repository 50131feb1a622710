namespace Kettlebrawl.Playtest;

/// <summary>The crowded battle in which the fallen come back: a knockout, and a fighter who returns at its spawn.</summary>
internal static class ReviveShots
{
    /// <summary>The first knockout in view, then the first fighter who comes back in view.</summary>
    [Shot]
    public static void KnockoutAndRevive(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        EventModeData.EventData crowded = ScoreData.eventData.ListEvents.First(mode =>
            mode.PlayIndex == EventModeData.PlayMode.BattleRoyal && mode.TypeIndex == PlayType.KillingV1
        );
        (PlayerGlobalSettings.Instance.playIndex, PlayerGlobalSettings.Instance.playMode) = (
            (int)crowded.PlayIndex,
            crowded.ModeIndex
        );
        game.Click("PLAY");
        game.UntilScene("Arena", 90f);
        game.Until(() => StaticSettings.IsGameStarted, 30f);
        var fighter = new ScriptedFighter(game, seed: 3);
        fighter.Hook();

        if (game.TryUntil(() => Fallen().Any(fallen => Camera.Sees(fallen.Position)), 60f))
        {
            game.Seconds(0.2f);
            album.Save("knockout");
        }
        if (game.TryUntil(() => Returning().Any(spot => Camera.Sees(spot.Position)), 60f))
        {
            game.Seconds(0.3f);
            album.Save("revive");
        }
        fighter.Unhook();
    }

    private static IEnumerable<Node> Fallen() =>
        Scenes.FindAll<Health>().Where(health => !health.alive).Select(health => health.Node);

    private static IEnumerable<Node> Returning() =>
        Scenes.FindAll<RevivePlayerSC>().Where(revive => revive.localPlayer is null).Select(revive => revive.Node);
}
