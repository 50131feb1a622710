/*
 * Splits a command line once, in the constructor, into words by position and options by name,
 * which the other methods look up.
 */
namespace Kettlebrawl.Playtest;

/// <summary>A command line: plain words, and options of the form <c>--name value</c> or <c>--name</c>.</summary>
internal sealed class Arguments
{
    private readonly List<string> words = [];
    private readonly Dictionary<string, string> options = [];

    public Arguments(string[] line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // "play a.txt --seed 5 --window" gives the words play and a.txt, seed as "5" and
            // window as "". A repeated option keeps its last value, and "-1" counts as a value.
            if (!line[i].StartsWith("--"))
                words.Add(line[i]);
            else
                options[line[i][2..]] = i + 1 < line.Length && !line[i + 1].StartsWith("--") ? line[++i] : "";
        }
    }

    public string? Word(int index) => words.ElementAtOrDefault(index);

    public string Word(int index, string meaning) => Word(index) ?? throw new PlaytestException($"Give {meaning}.");

    public string? Text(string option) => options.GetValueOrDefault(option);

    public bool Has(string option) => options.ContainsKey(option);

    /// <summary>
    /// An option given without a value holds "", which fails to parse and throws instead of using
    /// the fallback.
    /// </summary>
    public int Number(string option, int fallback) =>
        Text(option) is not { } text ? fallback
        : int.TryParse(text, out int number) ? number
        : throw new PlaytestException($"--{option} takes a whole number.");
}
