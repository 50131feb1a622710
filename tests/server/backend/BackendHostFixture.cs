using Kettlebrawl.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Kettlebrawl.Tests;

/// <summary>The real server program on a free loopback port, on SQLite or on a PostgreSQL database of its own.</summary>
internal sealed class BackendHostFixture : IDisposable
{
    private readonly WebApplication app;

    /// <param name="sameAs">Another host whose database this one shares.</param>
    public BackendHostFixture(string database, string folder, BackendHostFixture? sameAs = null)
    {
        Database = sameAs?.Database
            ?? (
                database == "postgres"
                    ? PostgresCluster.NewDatabase()
                    : Path.Combine(folder, $"server-{Guid.NewGuid():N}.db")
            );
        List<string> args = ["--urls", "http://127.0.0.1:0", "--Rooms:Port=0", "--Logging:LogLevel:Default=Warning"];
        args.AddRange(
            database == "postgres"
                ? ["--Backend:Database=Postgres", $"--Backend:ConnectionString={Database}"]
                : [$"--Backend:SqlitePath={Database}"]
        );
        app = ServerHost.Create([.. args]);
        app.StartAsync().GetAwaiter().GetResult();
        string address = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        Address = new Uri(address);
    }

    public Uri Address { get; }

    /// <summary>The SQLite file or the PostgreSQL connection string.</summary>
    public string Database { get; }

    public void Dispose() => app.StopAsync().GetAwaiter().GetResult();
}
