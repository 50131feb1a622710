using System.Runtime.CompilerServices;

namespace Kettlebrawl.Tests;

/// <summary>Gives each test a freshly prepared game with an empty data folder.</summary>
public abstract class GameTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    /// <summary>Runs before anything of this assembly, and so before a theory's cases read the game's data.</summary>
    [ModuleInitializer]
    internal static void RememberFirstState() => GameDriver.RememberFirstState();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
