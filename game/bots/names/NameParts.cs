namespace Kettlebrawl.Bots;

/// <summary>The words that <see cref="NameMaker"/> joins into names.</summary>
public sealed class NameParts
{
    public required string[] adjectives { get; init; }
    public required string[] nouns { get; init; }

    /// <summary>Syllables that open a made-up word.</summary>
    public required string[] starts { get; init; }
    public required string[] middles { get; init; }
    public required string[] ends { get; init; }

    /// <summary>Titles put before a made-up word.</summary>
    public required string[] ranks { get; init; }
}
