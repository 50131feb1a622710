/*
 * Plays duels up to chosen moments and saves a picture at each. One shot carries on through a
 * round into the next, felling the rival in between; the other ends soon after ScoreData.isSetBot
 * turns true.
 */
namespace Kettlebrawl.Playtest;

/// <summary>A duel's two sides: who meets whom on the loading screen, and the two of them at the top of the battle.</summary>
internal static class DuelShots
{
    [Shot]
    public static void BotDuelSides(GameDriver game, Album album)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.FaceToFace, 2);
        game.Seconds(1.5f);
        album.Save("duel-loading-alone");
        game.Until(() => ScoreData.isSetBot, 10f);
        game.Seconds(0.4f);
        album.Save("duel-loading-met");

        game.UntilFight();
        game.Seconds(3f);
        album.Save("duel-fight");
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        // The rival is the first entry that isn't the local player's own target, so it must
        // already be registered: First throws when there is no other.
        Target rival = HealthDamageManager.instance!.healthDict.Keys.First(fighter => fighter != local);
        Blows.Fell(local, rival);
        game.UntilScene(UtilitySC.LoadScene, 20f);
        game.UntilFight();
        game.Seconds(2f);
        album.Save("duel-fight-second-round");
    }

    [Shot]
    public static void OnlineDuelAgainstABot(GameDriver game, Album album)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.PVP, 3);
        game.Until(() => ScoreData.isSetBot, 10f);
        game.Seconds(0.6f);
        album.Save("duel-online-bot");
    }
}
