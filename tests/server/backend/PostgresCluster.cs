using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Kettlebrawl.Tests;

/// <summary>
/// A throw-away PostgreSQL cluster for the tests of this process, started on first use and stopped at exit; or the
/// server that KETTLEBRAWL_POSTGRES names by its connection string. Each test gets a database of its own.
/// </summary>
internal static class PostgresCluster
{
    public const string Variable = "KETTLEBRAWL_POSTGRES";

    private static readonly Lazy<string?> Server = new(Start);
    private static int databases;

    /// <summary>Why there is no PostgreSQL here, or null when there is.</summary>
    public static string? Missing =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } || Tool("initdb") is not null
            ? null
            : $"PostgreSQL is not installed: neither initdb nor {Variable} was found.";

    /// <summary>
    /// Why the PostgreSQL cases are skipped, or null when they run. CI installs PostgreSQL, so there a missing one
    /// fails those cases instead of hiding them.
    /// </summary>
    public static string? Skipped => Environment.GetEnvironmentVariable("CI") == "true" ? null : Missing;

    /// <summary>A connection string to a new, empty database.</summary>
    public static string NewDatabase()
    {
        string server = Server.Value ?? throw new InvalidOperationException(Missing ?? "PostgreSQL did not start.");
        string name = $"kettlebrawl_{Environment.ProcessId}_{Interlocked.Increment(ref databases)}";
        using (var connection = new NpgsqlConnection(server))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            create.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }

    private static string? Start()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
            return given;
        string initdb = Tool("initdb") ?? throw new InvalidOperationException(Missing);
        string pgctl = Path.Combine(Path.GetDirectoryName(initdb)!, "pg_ctl");
        SweepStoppedClusters();
        string folder = Directory.CreateTempSubdirectory(FolderPrefix).FullName;
        string data = Path.Combine(folder, "data");
        bool root = Environment.UserName == "root";
        if (root)
            Run("chown", $"postgres {folder}", asPostgres: false);
        int port = FreePort();
        Run(initdb, $"-D {data} -A trust -U kettlebrawl --no-sync", root);
        Run(
            pgctl,
            $"-D {data} -l {folder}/log -w -o \"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off\" start",
            root
        );
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Run(pgctl, $"-D {data} -m fast -w stop", root, check: false);
            TryDelete(folder);
        };
        return $"Host=127.0.0.1;Port={port};Username=kettlebrawl;Database=postgres;Pooling=false";
    }

    private const string FolderPrefix = "kettlebrawl-postgres-";

    /// <summary>Removes the folders of clusters that have stopped: a test host that was killed leaves its own.</summary>
    private static void SweepStoppedClusters()
    {
        foreach (string folder in Directory.GetDirectories(Path.GetTempPath(), FolderPrefix + "*"))
            if (
                !File.Exists(Path.Combine(folder, "data", "postmaster.pid"))
                && Directory.GetCreationTimeUtc(folder) < DateTime.UtcNow.AddMinutes(-5)
            )
                TryDelete(folder);
    }

    private static void TryDelete(string folder)
    {
        for (int attempt = 0; attempt < 10 && Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(100);
            }
            catch (UnauthorizedAccessException)
            {
                return;
            }
        }
    }

    /// <summary>PostgreSQL refuses to run as root, so there it runs as its own user.</summary>
    private static void Run(string program, string arguments, bool asPostgres, bool check = true)
    {
        var start = asPostgres
            ? new ProcessStartInfo("runuser", $"-u postgres -- {program} {arguments}")
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using Process process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (check && process.ExitCode != 0)
            throw new InvalidOperationException($"{program} failed: {output}");
    }

    private static string? Tool(string name) =>
        new[] { "/usr/lib/postgresql" }
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetDirectories(folder).OrderDescending())
            .Select(version => Path.Combine(version, "bin", name))
            .Concat(
                (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, name))
            )
            .FirstOrDefault(File.Exists);

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

/// <summary>A test that needs PostgreSQL, and says clearly why it is skipped where there is none.</summary>
internal sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = PostgresCluster.Skipped;
}
