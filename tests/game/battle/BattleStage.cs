namespace Kettlebrawl.Tests;

/// <summary>
/// A battle controller on an empty map, with stand-in fighters: a target and a health on a node. Hits go the way
/// every damage dealer sends them: booked first, then taken, then reported.
/// </summary>
internal sealed class BattleStage
{
    public HealthDamageManager Ledger { get; private set; } = null!;
    public ResultsHandler Director { get; private set; } = null!;
    public List<Target> Fighters { get; } = [];
    public List<string> Verdicts { get; } = [];

    public static BattleStage Open(GameDriver game, EventModeData.PlayMode mode, int bots, int? modeIndex = null)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.playIndex = (int)mode;
        if (modeIndex is { } index)
            record.playMode = index;
        var stage = new BattleStage();
        game.Stage(scene =>
        {
            Node controller = new("BattleController");
            stage.Ledger = controller.Add(new HealthDamageManager());
            controller.Add(new MultiplayerManager());
            stage.Director = controller.Add(new ResultsHandler { hdm = stage.Ledger });
            scene.Add(controller);
            stage.Add(scene, TargetType.Player, team: 0, local: true);
            for (int i = 0; i < bots; i++)
                stage.Add(scene, TargetType.Bot, team: TeamOf(mode, i), local: false);
        });
        stage.Listen();
        game.Seconds(1f);
        return stage;
    }

    /// <summary>Team-mates first in the team modes, then the rivals; everyone else on a team of its own.</summary>
    private static int TeamOf(EventModeData.PlayMode mode, int bot) =>
        mode switch
        {
            EventModeData.PlayMode.TeamV3 => bot < 2 ? 0 : 1,
            EventModeData.PlayMode.DualShowdown => (bot + 1) / 2,
            _ => 1,
        };

    private void Listen()
    {
        GameEvents.WinPanel.Subscribe(final => Verdicts.Add($"win {final}"));
        GameEvents.LosePanel.Subscribe(final => Verdicts.Add($"lose {final}"));
    }

    public Target Add(Scene scene, TargetType type, int team, bool local, bool active = true)
    {
        var node = new Node(type == TargetType.Player ? "Hero" : $"Bot {Fighters.Count}")
        {
            Position = new Vector2(Fighters.Count * 10f, 0f),
            Active = active,
        };
        var health = new Health
        {
            health = 1000f,
            startHealth = 1000f,
            isTarget = true,
            playerName = node.Name,
        };
        var target = new Target
        {
            type = type,
            teamID = team,
            health = health,
        };
        health.current = target;
        node.Add(health);
        node.Add(target);
        scene.Add(node);
        health.SetHealth(1000f);
        if (local)
            Player.LocalPlayerInstance = node;
        if (active)
            Fighters.Add(target);
        return target;
    }

    public Target Local => Fighters[0];

    /// <summary>A hit of this much raw damage, of which the victim's health takes <paramref name="taken"/> after its rules.</summary>
    public void Hit(Target? dealer, Target victim, float damage, float? taken = null)
    {
        Ledger.UpdateDamageAmount(dealer, victim, damage);
        victim.health.ApplyDamage(taken ?? damage);
    }

    public void Kill(Target? dealer, Target victim) => Hit(dealer, victim, victim.health.health);

    public HealthDamageManager.PlayerInfo RecordOf(Target fighter) => Ledger.GetPlayerInfo(fighter)!;
}
