using System.Diagnostics;
using Kettlebrawl.Server;

namespace Kettlebrawl.Tests;

/// <summary>
/// Two games meet on a room server on this computer and fight a whole duel online: this one, which comes first and so
/// is the room's master, and another process played by a script. Every round is played in the same room.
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

    /// <summary>The other game joins the duel and then stands where it appeared, whatever happens.</summary>
    private const string JoinAndStand = $"""
        start seasoned
        {ChooseOnlineDuel}
        wait text "FIGHT!" 90
        wait 600
        """;

    /// <summary>
    /// Game seconds that both games play in a second of the wall clock, so that the loading screens, round intros and
    /// slow-motion endings go by faster while the network takes its real time.
    /// </summary>
    private const float Speed = 4f;

    /// <summary>Seconds of silence after which the server gives a vanished player's room to the other.</summary>
    private const double SilenceLimit = 2;

    /// <summary>
    /// Game seconds that a bad line holds up a message: well over the end of a round, from the fall through the slow
    /// motion to the curtain, which takes under four.
    /// </summary>
    private const float HoldSeconds = 8f;

    private readonly RoomFixture rooms = new(new RoomServerOptions { SilenceLimit = SilenceLimit });
    private readonly System.Text.StringBuilder heard = new();
    private LossyRelay? line;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private string Address => line is null ? $"127.0.0.1:{rooms.Server.Port}" : $"127.0.0.1:{line.Address.Port}";

    /// <summary>
    /// This game wins the first and the last round and loses the second: both end on the same verdict, with the same
    /// two healths after every hit. The master decides every hit, as it does a landed shot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoGamesPlayAWholeDuelInOneRoomAndAgreeOnHealthAfterEveryHit(bool overABadLine)
    {
        if (overABadLine)
            line = new LossyRelay(rooms.Server.Port);
        Meet();
        Assert.True(Realtime.IsMaster);

        using Process other = StartOther(
            $"""
            start seasoned
            {ChooseOnlineDuel}
            watch fighters until "DEFEAT" 300
            list
            """
        );
        List<string> seenHere = [];
        Game.BeforeFrame += () => Note(seenHere);
        // Only the hits of this test change health: the master heals nobody while everyone counts as firing.
        Game.BeforeFrame += KeepEveryoneFiring;

        string? room = null;
        Scene? lastRound = null;
        foreach (bool iWin in new[] { true, false, true })
        {
            Player mine,
                theirs;
            (mine, theirs) = AwaitRound(lastRound);
            lastRound = Scenes.Active;
            room ??= Realtime.Room!.Name;
            Assert.Equal(room, Realtime.Room!.Name);
            Assert.Equal([1, 2], Record.ListNamePVP.Keys.Order());
            Player loser = iWin ? theirs : mine;
            Player winner = iWin ? mine : theirs;

            AwaitEcho();
            HitAndNote(winner, 0.2f, seenHere);
            HitAndNote(loser, 0.6f, seenHere);
            HitAndNote(loser, 1f, seenHere);
        }
        Game.UntilText("VICTORY!", 60f * Speed);
        Assert.Equal(2, Record.matchData[Realtime.LocalActor]);
        Assert.Equal(1, Record.matchData[3 - Realtime.LocalActor]);

        int played = Record.totalGame;
        string output = FinishOther(other);
        Assert.Contains("DEFEAT", output);
        // The other game has gone after the end; the results stay as they are, and the duel is booked once.
        Game.Until(() => Realtime.PlayerCount < 2, 30f * Speed);
        Game.Seconds(2 * SlidePanelMiddle.Length);
        Assert.Equal(played, Record.totalGame);
        List<string> here = Duels(seenHere),
            there = Duels(output.Split('\n'));
        Assert.True(here.SequenceEqual(there), $"Here:\n{string.Join('\n', here)}\nThere:\n{output}");
    }

    /// <summary>
    /// The other game wins a round while the line loses every round report for far longer than the end of a round
    /// takes: the win still counts on this game once the reports get through, and the next round follows it.
    /// </summary>
    [Fact]
    public void ARoundWonWhileTheLineHoldsUpTheReportsCountsForItsWinner()
    {
        line = new LossyRelay(rooms.Server.Port) { Loss = 0 };
        Meet();
        using Process other = StartOther(JoinAndStand);
        (Player mine, _) = AwaitRound(lastRound: null);
        Scene firstRound = Scenes.Active;

        byte[] report = System.Text.Encoding.UTF8.GetBytes("AddWinCount");
        line.Cuts = datagram => datagram.Span.IndexOf(report) >= 0;
        mine.photonView!.Send(
            CollisionEffectsController.TakeDamageCall,
            mine.health,
            Vector2.Zero,
            Vector2.Zero,
            0f,
            -1
        );
        Game.Seconds(HoldSeconds);
        line.Cuts = null;

        AwaitRound(firstRound);
        Assert.Equal(0, Record.matchData.GetValueOrDefault(Realtime.LocalActor));
        Assert.Equal(1, Record.matchData.GetValueOrDefault(3 - Realtime.LocalActor));
        other.Kill();
    }

    [Fact]
    public void AnOpponentWhoVanishesInBattleLeavesTheWin()
    {
        Meet();
        using Process other = StartOther(JoinAndStand);
        AwaitRound(lastRound: null);

        other.Kill();
        Game.UntilText("VICTORY!", 30f * Speed);
        Assert.True(Realtime.PlayerCount < 2);
        // An online duel books no pass coins, so the results show none.
        Assert.Equal(0, ResultsHandler.instance!.currentPoints);
    }

    [Fact]
    public void AServerLostInBattleEndsItInTheMenuAndSaysSo()
    {
        line = new LossyRelay(rooms.Server.Port) { Loss = 0 };
        Meet();
        using Process other = StartOther(JoinAndStand);
        AwaitRound(lastRound: null);

        line.Cuts = _ => true;
        Game.UntilScene(UtilitySC.MenuScene, 60f * Speed);
        Assert.False(Realtime.IsConnected);
        Assert.True(Game.Shows(MultiplayerManager.LostConnectionNotice));
        other.Kill();
    }

    [Fact]
    public void WithoutAServerTheOnlineDuelIsFoughtAgainstABot()
    {
        // Nothing here waits on another game, so this one plays as fast as it can while the connection times out.
        using var closed = new System.Net.Sockets.UdpClient(0);
        Game.RealtimeAddress = $"127.0.0.1:{((System.Net.IPEndPoint)closed.Client.LocalEndPoint!).Port}";
        Game.LaunchSeasoned();
        Play(ChooseOnlineDuel);

        for (var wall = Stopwatch.StartNew(); !StaticSettings.IsGameStarted; Game.Frames())
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(60), "The bot duel never started.");
        Assert.False(Realtime.IsConnected);
        Assert.Single(Scenes.FindAll<Bot>());
        Player mine = Assert.Single(Scenes.FindAll<Player>(), fighter => fighter.isMine);
        // Above the player's head and at the top of the battle, the player goes by its own name.
        DuelSides sides = Scenes.Find<DuelSides>()!;
        Game.Until(() => sides.mine.name.Text.Length > 0, 5f);
        Assert.Equal(Record.playerName, mine.playerName);
        Assert.Equal(UtilitySC.ShortenPlayerName(Record.playerName!, 15), sides.mine.name.Text);
    }

    /// <summary>This game, first into a room of its own and so its master, at the speed of the test.</summary>
    private void Meet()
    {
        (Game.RealtimeAddress, Game.Paced, Game.Speed) = (Address, true, Speed);
        Game.LaunchSeasoned();
        Play(ChooseOnlineDuel);
        Game.Until(() => Realtime.InRoom, 30f * Speed);
    }

    /// <summary>The next round's arena, once both fighters stand in it and play has started.</summary>
    private (Player Mine, Player Theirs) AwaitRound(Scene? lastRound)
    {
        Game.Until(
            () => Scenes.Active != lastRound && Scenes.Active.Name.Contains("Duel") && StaticSettings.IsGameStarted,
            90f * Speed
        );
        Assert.Equal(2, Realtime.PlayerCount);
        Game.Until(() => Scenes.FindAll<Player>().Count == 2, 10f * Speed);
        List<Player> fighters = Scenes.FindAll<Player>();
        Player mine = Assert.Single(fighters, fighter => fighter.isMine);
        Player theirs = Assert.Single(fighters, fighter => !fighter.isMine);
        Assert.NotEqual(mine.actorNumber, theirs.actorNumber);
        Game.Until(() => mine.health == mine.startHealth && theirs.health == theirs.startHealth, 5f * Speed);
        // The top of the battle names the other player as it announced itself.
        DuelSides sides = Scenes.Find<DuelSides>()!;
        Game.Until(() => sides.theirs.name.Text == Record.ListNamePVP[theirs.actorNumber], 5f * Speed);
        Assert.Equal(HeroLook.Portrait(theirs.Node.Require<Target>().heroType), sides.theirs.avatar.Sprite);
        return (mine, theirs);
    }

    /// <summary>A share of the fighter's full health, at most what it has left; the other game shows it before the next.</summary>
    private void HitAndNote(Player fighter, float share, List<string> seen)
    {
        float before = fighter.health;
        float damage = MathF.Min(share * fighter.startHealth, before);
        fighter.photonView!.Send(CollisionEffectsController.TakeDamageCall, damage, Vector2.Zero, Vector2.Zero, 0f, -1);
        Assert.Equal(before - damage, fighter.health);
        Note(seen);
        AwaitEcho();
    }

    /// <summary>Plays on until the other game has printed the fighters' line that this one shows.</summary>
    private void AwaitEcho()
    {
        string? shown = GameDriver.FightersLine();
        bool echoed = Game.TryUntil(() => Duels(Heard().Split('\n')).LastOrDefault() == shown, 20f * Speed);
        Assert.True(echoed, $"The other game never showed \"{shown}\". It said:\n{Heard()}");
    }

    private string Heard()
    {
        lock (heard)
            return heard.ToString();
    }

    private static void Note(List<string> seen)
    {
        if (GameDriver.FightersLine() is { } line && (seen.Count == 0 || seen[^1] != line))
            seen.Add(line);
    }

    private static void KeepEveryoneFiring()
    {
        foreach (Player fighter in Scenes.FindAll<Player>())
            fighter.lastShootingTime = Clock.Now;
    }

    /// <summary>The lines that show both fighters, each change once: the healths of the duel as it went.</summary>
    private static List<string> Duels(IEnumerable<string> lines)
    {
        List<string> duels = [];
        foreach (string line in lines.Select(line => line.Trim()))
        {
            if (
                line.StartsWith("fighters:", StringComparison.Ordinal)
                && line.Contains(", ")
                && (duels.Count == 0 || duels[^1] != line)
            )
                duels.Add(line);
        }
        return duels;
    }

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
        if (other.WaitForExit(10_000))
            other.WaitForExit();
        string output = Heard();
        Assert.True(other.ExitCode == 0, output + other.StandardError.ReadToEnd());
        return output;
    }

    private Process StartOther(string script)
    {
        string playtest = Path.Combine(AppContext.BaseDirectory, "Kettlebrawl.Playtest");
        string speed = Speed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo(playtest, ["play", "-", "--realtime", Address, "--speed", speed])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process process = Process.Start(start)!;
        // Read as it comes, so that a full pipe never stops the other game.
        process.OutputDataReceived += (_, said) =>
        {
            lock (heard)
                heard.AppendLine(said.Data);
        };
        process.BeginOutputReadLine();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        return process;
    }

    void IDisposable.Dispose()
    {
        using (rooms)
        using (line)
            Dispose();
    }
}
