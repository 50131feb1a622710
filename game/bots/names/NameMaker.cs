namespace Kettlebrawl.Bots;

/// <summary>Makes up a new friendly name of one of six kinds.</summary>
public static class NameMaker
{
    public const int Kinds = 6;

    private static NameParts Parts => GameData.Load<NameParts>("texts/name-parts.yaml");

    /// <summary>A name of kind 1 to 6; any other kind counts as 1.</summary>
    public static string Make(int kind)
    {
        NameParts words = Parts;
        return kind switch
        {
            2 => Word(words) + Rng.Pick(words.nouns),
            3 => Word(words),
            4 => Rng.Pick(words.ranks) + " " + Word(words),
            5 => Rng.Pick(words.nouns) + Rng.Range(1, 100),
            6 => Rng.Pick(words.adjectives) + Word(words),
            _ => Rng.Pick(words.adjectives) + Rng.Pick(words.nouns),
        };
    }

    /// <summary>A made-up word of two or three syllables.</summary>
    private static string Word(NameParts words) =>
        Rng.Pick(words.starts) + (Rng.Value < 0.5f ? Rng.Pick(words.middles) : "") + Rng.Pick(words.ends);
}
