namespace Kettlebrawl.Server;

/// <summary>The server program: the room server and the backend behind one host, with a health check.</summary>
public static class ServerHost
{
    public static WebApplication Create(string[] args)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(args);
        builder.AddRoomServer();
        builder.AddBackend();
        WebApplication app = builder.Build();
        app.MapHealthChecks("/health");
        app.MapBackend();
        return app;
    }
}
