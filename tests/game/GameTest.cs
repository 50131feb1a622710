namespace Kettlebrawl.Tests;

/// <summary>Gives each test a freshly prepared game with an empty data folder.</summary>
public abstract class GameTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
