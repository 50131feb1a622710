namespace Kettlebrawl.Bots;

/// <summary>Makes up player names.</summary>
// TODO: the list of names and the name generator.
public static class AINamesGenerator
{
    public static string GetRandomName() => GetPlayerUnknowName();

    public static string GetPlayerUnknowName() => $"player{Rng.Range(10, 1000)}";
}
