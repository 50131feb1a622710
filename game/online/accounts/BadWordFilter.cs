using System.Text;

namespace Kettlebrawl.Online;

/// <summary>Masks bad words in what players type. The words come by source from data/badwords.yaml.</summary>
public static class BadWordFilter
{
    /// <summary>What replaces each letter of a bad word.</summary>
    public const char Mask = '*';

    /// <summary>Words up to this long are masked only where they stand alone.</summary>
    private const int ShortWord = 3;

    private static BadWords Words => GameData.Load<BadWords>("badwords.yaml");

    /// <summary>The text with the words of the given sources masked, letter for letter, whatever their case.</summary>
    public static string ReplaceBadWords(string? text, IEnumerable<string> sources)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var result = new StringBuilder(text);
        string lower = text.ToLowerInvariant();
        foreach (string source in sources)
        foreach (string word in Words.sources.GetValueOrDefault(source) ?? [])
            MaskAll(lower, word.ToLowerInvariant(), result);
        return result.ToString();
    }

    private static void MaskAll(string lower, string word, StringBuilder result)
    {
        if (word.Length == 0)
            return;
        for (
            int at = lower.IndexOf(word, StringComparison.Ordinal);
            at >= 0;
            at = lower.IndexOf(word, at + 1, StringComparison.Ordinal)
        )
        {
            bool alone =
                (at == 0 || !char.IsLetter(lower[at - 1]))
                && (at + word.Length == lower.Length || !char.IsLetter(lower[at + word.Length]));
            if (word.Length > ShortWord || alone)
                for (int i = 0; i < word.Length; i++)
                    result[at + i] = Mask;
        }
    }

    private sealed class BadWords
    {
        public required Dictionary<string, List<string>> sources { get; init; }
    }
}
