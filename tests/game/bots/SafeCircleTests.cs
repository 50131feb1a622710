namespace Kettlebrawl.Tests;

/// <summary>Last Stand battles late on, when the safe circle has closed round the middle island.</summary>
public sealed class SafeCircleTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    /// <summary>Plays Last Stand on the map from the loading scene until the fight has begun.</summary>
    private void Enter(string map)
    {
        Game.LaunchSeasoned();
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        Game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, 1 + Array.IndexOf(maps, map));
        Game.UntilFight();
        Assert.Equal(map, Scenes.Active.Name);
    }

    /// <summary>Stops the shrink with the safe circle at this radius.</summary>
    private static void CloseZoneTo(float safeRadius)
    {
        RaidCall zone = RaidCall.instance!;
        Node circle = zone.raidCallZone.Node;
        circle.CancelTweens();
        circle.LocalScale *= safeRadius / zone.InnerRadius;
    }

    /// <summary>Moves a fighter's whole body so that it stands at the feet given.</summary>
    private void Place(Health fighter, Vector2 feet) => Game.SetDown(fighter, feet + Lift);

    /// <summary>
    /// Fells everyone but two bots, who are given health enough to last; the rival stands still, if asked.
    /// The arena's drops, tokens and floats are shut: an anti-gravity float would carry a bot out of the circle
    /// whatever it chose.
    /// </summary>
    private static (Bot Holder, Bot Rival) KeepTwoBots(bool rivalStands)
    {
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        List<Bot> bots = [.. Ledger.healthDict.Keys.Where(fighter => fighter != local).Select(fighter => fighter.bot!)];
        (Bot holder, Bot rival) = (bots[0], bots[1]);
        foreach (Bot other in bots.Skip(2))
            Blows.Fell(null, other.current!);
        Blows.Fell(null, local);
        holder.SetHealth(1e7f);
        rival.SetHealth(1e7f);
        if (rivalStands)
        {
            rival.commander!.StopSequences();
            rival.StopFindPathToPoint();
        }
        foreach (SpawnItem spawner in Scenes.FindAll<SpawnItem>())
            spawner.Node.Active = false;
        foreach (DropObject token in Scenes.FindAll<DropObject>())
            token.Node.Active = false;
        foreach (AntiGrav zone in Scenes.FindAll<AntiGrav>())
            zone.Node.Active = false;
        return (holder, rival);
    }

    /// <summary>Set down in a new place, the bot plans afresh: whom it fought and the way it was on are no part of it.</summary>
    private void PlanAfresh(Bot bot)
    {
        bot.commander!.ClearAllTargets(null);
        bot.StopFindPathToPoint();
        Game.Frames(2);
        bot.commander.targetForMovement = null;
    }

    /// <summary>
    /// Everyone is down but two bots: one on the middle island, inside the safe circle, the other where the soak found
    /// the rival, or on the island too. The one beyond the circle is in the dead zone and nobody's target, even in the
    /// moments when its flight has cleared its mark; so the bot inside holds its ground with no goal, rather than chase
    /// a rival that no way leads to. One inside the circle is fought.
    /// </summary>
    [Theory]
    [InlineData("Duel_Factory", 6f, 22f, 10f, -6f, false)]
    [InlineData("Arena_fall", 1f, 24f, -14f, -8f, false)]
    [InlineData("Duel_Portals", -2f, 22f, 10f, -12f, false)]
    [InlineData("Duel_Portals", -2f, 22f, 10f, 22f, true)]
    public void ABotInTheSafeCircleFightsOnlyThoseInsideIt(
        string map,
        float x,
        float y,
        float rivalX,
        float rivalY,
        bool rivalInside
    )
    {
        Enter(map);
        // One beyond the circle stands where it is, as those the soak found did.
        (Bot holder, Bot rival) = KeepTwoBots(rivalStands: !rivalInside);
        CloseZoneTo(16f);
        // Until the zone has begun to mark who stands where.
        Game.Seconds(8f);
        Place(holder, new Vector2(x, y));
        Place(rival, new Vector2(rivalX, rivalY));

        MainCommander brain = holder.commander!;
        PlanAfresh(holder);
        bool foughtRival = false;
        List<string> wrong = [];
        for (int look = 0; look < 120; look++)
        {
            // As a way out of the dead zone that cannot be had does; the zone marks it again on its next pass.
            if (!rivalInside && look % 10 == 0)
                rival.isInDeadZone = false;
            bool chose = brain.targetForCombat != rival;
            Game.Seconds(0.1f);
            chose &= brain.targetForCombat == rival;
            foughtRival |= brain.targetForCombat == rival;
            if (rivalInside)
                continue;
            if (!RaidCall.InSafeZone(holder.Node.Position))
                wrong.Add($"{Time.Now:0.0} s: left the circle for {holder.Node.Position}");
            if (chose)
                wrong.Add($"{Time.Now:0.0} s: went for the rival at {rival.Node.Position}");
        }
        Assert.Empty(wrong);
        Assert.Equal(rivalInside, foughtRival);
        if (rivalInside)
            return;
        Assert.True(brain.HoldsTheSafeCircle);
        Assert.Null(brain.targetForMovement);
    }

    /// <summary>
    /// The circle has closed to nothing: everyone is in the dead zone, and a bot that stands by the gem spot nearest to the
    /// zone's middle, a little off it, waits there for the zone to end it rather than walking on the spot.
    /// </summary>
    [Theory]
    [InlineData("Arena_summer", 2.3f, 24f)]
    [InlineData("Arena_summer", -2.3f, 24f)]
    public void ABotByTheSafePlaceOnceTheCircleHasClosedWaitsThere(string map, float x, float y)
    {
        Enter(map);
        (Bot holder, Bot rival) = KeepTwoBots(rivalStands: true);
        CloseZoneTo(0.001f);
        Game.Seconds(8f);
        // Stopped first, so that it is not still on its way when it is set down: it stands where it is put.
        PlanAfresh(holder);
        Place(holder, new Vector2(x, y));
        Place(rival, new Vector2(98f, 1f));
        MainCommander brain = holder.commander!;
        PlanAfresh(holder);
        Vector2 from = holder.Node.Position;
        int asked = 0;
        for (int look = 0; look < 40; look++)
        {
            Game.Seconds(0.25f);
            asked += holder.BusyWalking() ? 1 : 0;
        }
        // By the place, with nowhere safer to go, it waits there for the zone to end it: it asks for no way to where it
        // already stands, and does not wander off.
        Assert.True(brain.WaitsOutTheZone, $"stood at {holder.Node.Position}, not counted as on the safe place");
        Assert.True(Vector2.Distance(from, holder.Node.Position) < 1f, $"went from {from} to {holder.Node.Position}");
        Assert.Equal(0, asked);
    }
}
