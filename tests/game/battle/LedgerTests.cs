/*
 * Checks how the battle's ledger books fighters, damage, kills and the end of a match. Each test
 * opens a BattleStage for one mode, sends hits and kills through it, and reads the outcome from
 * the ledger, from the fighters' records or from the stage's list of verdicts. The local player is
 * the first of the stage's fighters, so rivals are picked by their index after it.
 */
namespace Kettlebrawl.Tests;

public sealed class LedgerTests : GameTest
{
    [Fact]
    public void TheRollCallWaitsForExactlyTheFightersInPlay()
    {
        BattleStage stage = BattleStage.Open(Game, EventModeData.PlayMode.FaceToFace, bots: 0);
        // Neither this inactive bot nor the Target inside the template's prototype, built by
        // reading Prototype below, may count as the missing opponent: the roll stays empty until
        // an active bot joins, and then holds two.
        stage.Add(Scenes.Active, TargetType.Bot, team: 1, local: false, active: false);
        Template spare = new("Spare", root => root.Add(new Target { health = root.Add(new Health()) }));
        _ = spare.Prototype;
        Game.Seconds(1f);
        Assert.Empty(stage.Ledger.healthDict);

        stage.Add(Scenes.Active, TargetType.Bot, team: 1, local: false);
        Game.Seconds(0.5f);
        Assert.Equal(2, stage.Ledger.healthDict.Count);
        Assert.Equal(2, stage.Ledger.ListPlayerInfo.Count);
        Assert.True(stage.Ledger.GetLocalPlayerInfo()!.isLocalPlayer);
    }

    [Fact]
    public void ALethalHitBooksOnlyWhatWasLeftAndOnlyTheFirstHitIsFirstBlood()
    {
        BattleStage stage = BattleStage.Open(Game, EventModeData.PlayMode.TeamV3, bots: 5);
        (Target hero, Target rival) = (stage.Local, stage.Fighters[3]);

        stage.Hit(hero, rival, 400f);
        Assert.True(stage.Ledger.firstBlood);
        // Only the health left is booked: 400 from the first hit and startHealth - 400 from this
        // one, so the total is startHealth and not 5400.
        stage.Hit(hero, rival, 5000f);

        Assert.Equal(rival.health.startHealth, stage.Ledger.damageAmount[hero].damageDealt);
        Assert.Equal(1, stage.RecordOf(hero).killCount);
        Assert.True(stage.RecordOf(rival).isDead);
    }

    [Fact]
    public void AHitThatTheShieldsSoakDoesNotKillAndADeathCountsOnce()
    {
        BattleStage stage = BattleStage.Open(Game, EventModeData.PlayMode.TeamV3, bots: 5);
        (Target hero, Target rival) = (stage.Local, stage.Fighters[4]);

        // The hit is worth 1500 but only 200 of it is taken, so the rival lives and no kill is
        // booked.
        stage.Hit(hero, rival, 1500f, taken: 200f);
        Assert.Equal(0, stage.RecordOf(hero).killCount);
        Assert.False(stage.RecordOf(rival).isDead);

        stage.Kill(hero, rival);
        // Both events are sent again for a rival already dead; neither the kill nor the death may
        // be counted a second time.
        GameEvents.DeathTarget.Broadcast(rival.Node);
        GameEvents.UpdateHealthManager.Broadcast(rival);
        Game.Seconds(0.2f);
        Assert.Equal(1, stage.RecordOf(hero).killCount);
        Assert.Equal(1, stage.RecordOf(rival).deathCount);
    }

    [Fact]
    public void TheMapsDamageGoesToTheLastHitterOrIsSharedButNeverKills()
    {
        BattleStage stage = BattleStage.Open(Game, EventModeData.PlayMode.TeamV3, bots: 5);
        (Target hero, Target rival, Target other) = (stage.Local, stage.Fighters[3], stage.Fighters[5]);

        stage.Hit(hero, rival, 100f);
        // A kill with no hitter passes the rest of the rival's health to the hero, who hit last:
        // 100 + (full - 100) = full. The damage is credited, the kill is not.
        stage.Kill(null, rival);
        float full = rival.health.startHealth;
        Assert.Equal(full, stage.Ledger.damageAmount[hero].damageDealt);
        Assert.Equal(0, stage.RecordOf(hero).killCount);
        Assert.True(stage.RecordOf(rival).isDead);

        // Nobody has hit this rival yet, so the damage is shared: the hero and a teammate each
        // gain 250 / 4 = 62.5.
        stage.Hit(null, other, 250f);
        Assert.Equal(full + 62.5f, stage.Ledger.damageAmount[hero].damageDealt);
        Assert.Equal(62.5f, stage.Ledger.damageAmount[stage.Fighters[1]].damageDealt);

        stage.Hit(hero, other, 10f);
        // The last hitter is forgotten after a while; 5.2 seconds without a new hit is enough.
        Game.Seconds(5.2f);
        Assert.Null(stage.Ledger.damageAmount[other].lastPlayerHit);
    }

    [Theory]
    [InlineData(EventModeData.PlayMode.FaceToFace)]
    [InlineData(EventModeData.PlayMode.PVP)]
    public void ABotDuelIsWonWhenTheBotFallsAndLostWhenTheHeroDoes(EventModeData.PlayMode mode)
    {
        BattleStage stage = BattleStage.Open(Game, mode, bots: 1);
        stage.Kill(stage.Local, stage.Fighters[1]);
        Assert.Equal(["win False"], stage.Verdicts);
        Assert.True(stage.Ledger.finished);

        stage = BattleStage.Open(Game, mode, bots: 1);
        stage.Kill(stage.Fighters[1], stage.Local);
        Assert.Equal(["lose False"], stage.Verdicts);
    }

    [Fact]
    public void TheFreeForAllEndsOnceWithTheLastOneStanding()
    {
        BattleStage stage = BattleStage.Open(Game, EventModeData.PlayMode.BattleRoyal, bots: 9, modeIndex: 0);
        // Eight of the nine bots fall first, which must leave the match open; the ninth ends it.
        foreach (Target bot in stage.Fighters.Skip(1).Take(8))
            stage.Kill(stage.Local, bot);
        Assert.False(stage.Ledger.finished);
        stage.Kill(stage.Local, stage.Fighters[9]);
        Assert.True(stage.Ledger.finished);
        // The ledger is finished at the last kill, but isMatchEnd follows later, so the final rank
        // is read only after this wait.
        Game.Until(() => stage.Ledger.isMatchEnd, 15f);

        HealthDamageManager.PlayerInfo local = stage.Ledger.GetLocalPlayerInfo()!;
        Assert.Equal(0, local.rank);
        Assert.True(local.isWin);
        Assert.Equal(9, local.killCount);
        stage.Ledger.CloseMatchBoard();
        Assert.Equal(["win True"], stage.Verdicts);
    }
}
