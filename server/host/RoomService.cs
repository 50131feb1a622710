/*
 * Ties a RoomServer's life to the host's: start builds it from configuration, stop disposes it,
 * and the health check reads its counters in between. The server field links the three; it is null
 * before start and after stop, which counts as unhealthy.
 */
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Kettlebrawl.Server;

/// <summary>Runs the room server for as long as the host lives, and reports its health.</summary>
internal sealed partial class RoomService(IConfiguration configuration, ILogger<RoomService> logger)
    : IHostedService,
        IHealthCheck
{
    private RoomServer? server;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        // A missing section binds to null, and the record's defaults apply.
        var options = configuration.GetSection("Rooms").Get<RoomServerOptions>() ?? new();
        // The constructor returns already listening; a taken port throws here.
        server = new RoomServer(options, LogIncident);
        LogListening(server.Port);
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        // Swapping in null first makes a second stop do nothing.
        Interlocked.Exchange(ref server, null)?.Dispose();
        return Task.CompletedTask;
    }

    public Task<HealthCheckResult> CheckHealthAsync(
        HealthCheckContext context,
        CancellationToken cancellationToken = default
    ) =>
        Task.FromResult(
            server is { IsRunning: true } rooms
                ? HealthCheckResult.Healthy($"{rooms.PlayerCount} players in {rooms.RoomCount} rooms")
                : HealthCheckResult.Unhealthy("The room server is not running.")
        );

    [LoggerMessage(LogLevel.Information, "Rooms are served on UDP port {Port}.")]
    private partial void LogListening(int port);

    [LoggerMessage(LogLevel.Warning, "{Incident}")]
    private partial void LogIncident(string incident);
}
