/*
 * Runs the benchmark when "benchmark" is the sole argument, otherwise the server.
 */
using Kettlebrawl.Server;

if (args is ["benchmark"])
{
    Console.WriteLine(RoomBenchmark.Run());
    return;
}

ServerHost.Create(args).Run();
