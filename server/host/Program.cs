using Kettlebrawl.Server;

if (args is ["benchmark"])
{
    Console.WriteLine(RoomBenchmark.Run());
    return;
}

var builder = WebApplication.CreateBuilder(args);
builder.AddRoomServer();

var app = builder.Build();
app.MapHealthChecks("/health");
app.Run();
