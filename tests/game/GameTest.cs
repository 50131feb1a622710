using System.Runtime.CompilerServices;

namespace Kettlebrawl.Tests;

/// <summary>
/// Gives each test a freshly prepared game with an empty data folder, launched with a seed: one seed plays one game,
/// its bots' heroes and names, its spawns and every roll of the dice, run after run.
/// </summary>
public abstract class GameTest(int seed = 1) : IDisposable
{
    protected GameDriver Game { get; } = new(seed: seed);

    /// <summary>The local player's fighter, once it stands in the battle.</summary>
    protected static Target Local => Player.LocalPlayerInstance!.Get<Target>()!;

    /// <summary>Runs before anything of this assembly, and so before a theory's cases read the game's data.</summary>
    [ModuleInitializer]
    internal static void RememberFirstState() => GameDriver.RememberFirstState();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
