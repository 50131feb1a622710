using System.Diagnostics;

namespace Kettlebrawl.Tests;

/// <summary>
/// Two games meet on a room server on this computer and fight a duel online: this one, which comes first and so is
/// the room's master, and another process played by a script.
/// </summary>
public sealed class OnlineDuelTests : GameTest, IDisposable
{
    private const string ChooseOnlineDuel = """
        click "Mode"
        wait text "GAME MODES" 5
        click "ONLINE DUEL"
        wait 0.6
        click "ONLINE DUEL"
        wait 1
        click "PLAY"
        """;

    private readonly RoomFixture rooms = new();

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private string Address => $"127.0.0.1:{rooms.Server.Port}";

    [Fact]
    public void TwoGamesMeetLoadOneArenaSeeBothFightersAndAgreeOnHealthAfterHits()
    {
        (Game.RealtimeAddress, Game.Paced) = (Address, true);
        Game.LaunchSeasoned();
        Play(ChooseOnlineDuel);
        Game.Until(() => Realtime.InRoom, 30f);
        Assert.True(Realtime.IsMaster);

        using Process other = StartOther(
            $"""
            start seasoned
            {ChooseOnlineDuel}
            wait scene Duel 60
            wait text "FIGHT!" 60
            wait 6
            list
            """
        );
        Game.UntilScene("Duel", 60f);
        Game.UntilText("FIGHT!", 60f);
        Assert.Equal(2, Realtime.PlayerCount);
        List<Player> fighters = Scenes.FindAll<Player>();
        Assert.Equal(2, fighters.Count);
        Player mine = Assert.Single(fighters, fighter => fighter.isMine);
        Player theirs = Assert.Single(fighters, fighter => !fighter.isMine);
        Assert.NotEqual(mine.actorNumber, theirs.actorNumber);
        Assert.Equal([1, 2], Record.ListNamePVP.Keys.Order());

        // The master resolves a hit and tells every peer the amount, as a landed shot does.
        Game.Seconds(1f);
        Hit(theirs, 40f);
        Hit(mine, 25f);
        Game.Seconds(1f);
        Assert.Equal(theirs.startHealth - 40f, theirs.health);
        Assert.Equal(mine.startHealth - 25f, mine.health);

        string seenHere = FightersLine(Game.Describe());
        string output = FinishOther(other);
        Assert.Equal(seenHere, FightersLine(output));
    }

    private static void Hit(Player fighter, float damage) =>
        fighter.photonView!.Send(CollisionEffectsController.TakeDamageCall, damage, Vector2.Zero, Vector2.Zero, 0f, -1);

    private static string FightersLine(string shown) =>
        shown.Split('\n').LastOrDefault(line => line.StartsWith("fighters:", StringComparison.Ordinal)) ?? shown;

    private void Play(string script)
    {
        var steps = new Kettlebrawl.Playtest.Script(Game, TextWriter.Null);
        steps.Run(script);
    }

    /// <summary>This game keeps playing, so that the room stays alive, until the other has said what it sees.</summary>
    private string FinishOther(Process other)
    {
        var clock = Stopwatch.StartNew();
        while (!other.HasExited && clock.Elapsed < TimeSpan.FromSeconds(90))
            Game.Frames();
        other.WaitForExit(10_000);
        string output = other.StandardOutput.ReadToEnd();
        Assert.True(other.ExitCode == 0, output + other.StandardError.ReadToEnd());
        return output;
    }

    private Process StartOther(string script)
    {
        string playtest = Path.Combine(AppContext.BaseDirectory, "Kettlebrawl.Playtest");
        var start = new ProcessStartInfo(playtest, ["play", "-", "--realtime", Address])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process process = Process.Start(start)!;
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        return process;
    }

    void IDisposable.Dispose()
    {
        using (rooms)
            Dispose();
    }
}
