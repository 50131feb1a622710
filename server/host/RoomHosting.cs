/*
 * Registers one RoomService instance as both hosted service and health check.
 */
namespace Kettlebrawl.Server;

/// <summary>Wires the room server into the host.</summary>
internal static class RoomHosting
{
    public static void AddRoomServer(this WebApplicationBuilder builder)
    {
        builder.Services.AddSingleton<RoomService>();
        // The factory reuses the singleton; a second instance would leave the health check without
        // a server.
        builder.Services.AddHostedService(services => services.GetRequiredService<RoomService>());
        builder.Services.AddHealthChecks().AddCheck<RoomService>("rooms");
    }
}
