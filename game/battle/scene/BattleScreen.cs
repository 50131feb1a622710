namespace Kettlebrawl.Battle;

/// <summary>
/// The battle's own overlay: the countdown, the revive panel, the spectator's view, the team slots and the end banner.
/// It puts the live ranking and the kill feed in their places on the HUD, and shows the HUD's clock once play starts.
/// </summary>
public static class BattleScreen
{
    /// <summary>Canvas order: over the fighters' bars, under the boards and the results.</summary>
    public const int Order = 20;

    public static void Build(
        Scene scene,
        HealthDamageManager ledger,
        MultiplayerManager controller,
        ResultsHandler director
    )
    {
        Widget canvas = scene.AddCanvas("BattleScreen", SortingLayer.FightUI, Order);

        Node? hud = scene.Roots.FirstOrDefault(root => root.Name == BattleHud.Name);
        (director.HUDCanvas, director.battleScreen) = (hud, canvas.Node);
        controller.TimerUI = hud?.Find("Clock");
        ledger.RealTimeResultUI = ledger.realtimeTran = hud?.Find("LiveRanking");
        ledger.realtimeKillTran = hud?.Find("KillFeed");
        ledger.statType = hud?.GetInChildren<StatTypeSC>(includeInactive: true);
        ledger.liveRowTemplate = ResultRows.Live;
        ledger.killRowTemplate = ResultRows.Kill;
        ledger.RealTimeResultUI.IfExists()?.Active = false;

        controller.CounterAnim = Countdown.Build(canvas, UI_Start.Build(canvas));
        BuildRevivePanel(canvas, controller);
        BuildSpectator(canvas, ledger);
        BuildTeamSlots(canvas, ledger);
        BuildEndBanner(canvas, ledger);
    }

    private static void BuildRevivePanel(Widget canvas, MultiplayerManager controller)
    {
        Widget panel = canvas.Panel("RevivePanel").Sized(420f, 250f).At(0f, 120f);
        panel.Label("BACK IN", FontSizes.Heading, Palette.Lilac).Sized(380f, 70f).At(Anchor.Top, 0f, -24f);
        controller.reviveCountText = panel.Label("3", FontSizes.Huge, Palette.Gold).Sized(200f, 130f).At(0f, -30f);
        controller.RevivePlayerUI = panel.Node;
        panel.Node.Active = false;
    }

    private static void BuildSpectator(Widget canvas, HealthDamageManager ledger)
    {
        Widget overlay = canvas.Box("Spectator");
        overlay.Banner("YOU ARE OUT", Hue.Red).Sized(620f, 120f).At(Anchor.Top, 0f, -130f);
        Widget buttons = overlay.Row(30f).Sized(700f, 108f).At(Anchor.Bottom, 0f, 40f);
        buttons.Button("WATCH", ledger.SwitchCam, Hue.Blue, Icons.Target).Named("Watch");
        buttons.Button("LEAVE", ledger.ExitCurrentGame, Hue.Red, Icons.Home).Named("Leave");
        ledger.DeathGameUI = overlay.Node;
        overlay.Node.Active = false;
    }

    private static void BuildTeamSlots(Widget canvas, HealthDamageManager ledger)
    {
        if (PlayerGlobalSettings.Instance.playIndex != (int)EventModeData.PlayMode.TeamV3)
            return;
        ledger.LeftTeamUI = Slots(
            canvas.Row(10f).Named("OwnTeam").Sized(330f, 100f).At(Anchor.Top, -430f, -14f).KeepsLabelsOff(),
            Hue.Blue
        );
        ledger.RightTeamUI = Slots(
            canvas.Row(10f).Named("EnemyTeam").Sized(330f, 100f).At(Anchor.Top, 430f, -14f).KeepsLabelsOff(),
            Hue.Red
        );
    }

    private static HealthDamageManager.PlayerV3UI[] Slots(Widget row, Hue hue) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    Widget tile = row.Tile(hue).Sized(100f, 100f);
                    Image avatar = tile.Image(null).Sized(80f, 80f);
                    Image classBox = tile.Image(null).Sized(36f, 36f).At(Anchor.BottomRight, -2f, 2f);
                    // One line no wider than its tile, so that long names shrink rather than run into the next.
                    Label name = tile.Label("", 20f).Sized(100f, 26f).At(Anchor.Bottom, 0f, -24f);
                    name.Wraps = false;
                    return new HealthDamageManager.PlayerV3UI
                    {
                        avatar = avatar,
                        classBox = classBox,
                        nameText = name,
                    };
                }),
        ];

    /// <summary>The banner that ends a board mode: a shade, the match's words, and the arcade's.</summary>
    private static void BuildEndBanner(Widget canvas, HealthDamageManager ledger)
    {
        Widget end = canvas.Box("GameEnd");
        end.Shade();
        end.Banner("MATCH OVER", Hue.Gold).Sized(900f, 190f).PopsIn();
        end.Banner("STAGE OVER", Hue.Purple).Sized(900f, 190f).PopsIn();
        ledger.GameEndUI = end.Node;
        end.Node.Active = false;
    }
}
