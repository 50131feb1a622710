using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kettlebrawl.Tests;

/// <summary>The server program in a process of its own, on one SQLite file, that a test may kill at any moment.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly string database;
    private Process? process;

    public ServerProcess(string database)
    {
        this.database = database;
        Address = new Uri($"http://127.0.0.1:{FreePort()}");
        Start();
    }

    public Uri Address { get; }

    /// <summary>Starts it again on the same port and file, and waits until it answers.</summary>
    public void Start()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Kettlebrawl.Host.dll"),
                "--urls",
                Address.ToString(),
                "--Rooms:Port=0",
                $"--Backend:SqlitePath={database}",
                "--Logging:LogLevel:Default=Warning",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var http = new HttpClient();
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(50))
        {
            try
            {
                if (http.GetAsync(new Uri(Address, "/health")).Result.IsSuccessStatusCode)
                    return;
            }
            catch (AggregateException) { }
        }
        throw new TimeoutException("The server did not start.");
    }

    /// <summary>Ends it at once, as a crash or a power cut would.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
