/*
 * Dresses a fighter's HUD once the match has started or at once in the tutorial, as a routine that
 * OnActivated runs beside WatchVisibility. It picks the bar's sprite, the name and its colour by
 * whether the fighter is a bot, the local player or another player, then turns on the counters of
 * the mode. Setting dressed lets WatchVisibility show the HUD; about a second later the health and
 * energy are brought up to date.
 */
namespace Kettlebrawl.Presentation;

// Who the fighter is to the local player: its bar, its name and its counters.
public sealed partial class HeroHealthUI
{
    private const int MasterName = 1;
    private const int GuestName = 2;

    private IEnumerable<Wait> SetUp()
    {
        while (!StaticSettings.IsGameStarted && !UtilitySC.isTutorial)
            yield return Wait.EndOfFrame;
        yield return Wait.RealSeconds(0.1f);
        if (ihealthUI is not { } ui)
            yield break;

        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        // An online duel that found nobody is fought against a bot, outside any room: nobody announced a name there,
        // so the player keeps its own.
        bool online = EventModeData.IsOnlineDuel(PlayIndex) && Realtime.InRoom;
        Target? fighter = Fighter;
        if (health.bot is not null)
        {
            // Without a Target the team test is false, so outside the other three cases such a bot
            // gets the ally look.
            bool enemyLook = UtilitySC.isTutorial || record.afterTut || UtilitySC.isArcadeScene || fighter?.teamID > 0;
            Dress(ui, enemyLook ? 0 : 2, enemyLook ? ui.enemyColor : AllyNameColor, reload: false);
        }
        else if (Node == Player.LocalPlayerInstance)
        {
            localPlayer = Node.Get<Player>();
            Dress(ui, 1, LocalNameColor, reload: true);
            if (UtilitySC.isTutorial)
                record.playerName = health.playerName = AINamesGenerator.GetPlayerUnknowName();
            if (online)
                health.playerName = OnlineName(Realtime.IsMaster ? MasterName : GuestName);
        }
        else if (fighter?.type == TargetType.Player)
        {
            Dress(ui, 0, ui.enemyColor, reload: false);
            if (online)
                health.playerName = OnlineName(Realtime.IsMaster ? GuestName : MasterName);
        }

        // An online name not yet in the list comes back empty, which hides the label.
        ui.playerNameTxt.Active = health.playerName.Length > 0;
        ui.playerNameTxt.Text = UtilitySC.ShortenPlayerName(health.playerName, NameLength);
        ui.healthBar.FillAmount = health.startHealth > 0f ? Mathf.Clamp01(health.health / health.startHealth) : 0f;
        // The cast drops the fraction, so 99.7 shows as 99.
        ui.healthText.SetNumber((int)health.health);
        dressed = true;

        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
            ui.gemHolderUI.Active = true;
        if (PlayIndex == (int)EventModeData.PlayMode.BattleRoyal)
        {
            // The |= only turns a holder on; UpdateEnergyCollect below then sets the energy holder
            // by whether any energy is held.
            ui.energyHolderUI.Active |= WinRule == PlayType.Survivor;
            ui.killHolderUI.Active |= WinRule is PlayType.KillingV3 or PlayType.KillingV1;
        }

        yield return Wait.Seconds(0.5f);
        // Online a hit may land before this peer's bar is ready, and health is the master's to say.
        if (!Realtime.InRoom)
            health.health = health.startHealth;
        yield return Wait.Seconds(0.5f);
        // Its trail also leaves prevRate at the current fraction, from which the next hit's trail
        // starts.
        UpdateHealth();
        UpdateEnergyCollect();
        // UpdateHealth clears isStart when health is gone, so a dead fighter's HUD is not shown
        // again.
        if (isStart)
            Show(StaticSettings.IsGameStarted || isTut);
    }

    private static void Dress(IhealthUI ui, int look, Color nameColor, bool reload)
    {
        if (look < ui.FillSprites.Length)
            ui.healthBar.Sprite = ui.FillSprites[look];
        ui.playerNameTxt.Color = nameColor;
        ui.reloadedUI.Active = reload;
    }

    private static string OnlineName(int side) =>
        PlayerGlobalSettings.Instance.ListNamePVP.GetValueOrDefault(side) ?? "";
}
