using System.Globalization;

namespace Kettlebrawl.Bots;

/// <summary>Gives bots, and players who have not chosen one, a name.</summary>
public static class AINamesGenerator
{
    public const string NamesFile = "texts/names.yaml";

    /// <summary>Short gamer-style stems for <see cref="GetPlayerUnknowName"/>.</summary>
    public static readonly string[] listPlayerName =
    [
        "warpal",
        "warspy",
        "warbud",
        "bullet",
        "skypal",
        "warrior",
        "player",
    ];

    private static NamesList? namesList;

    /// <summary>The shipped names, read on first use.</summary>
    public static NamesList CurrentNamesList => namesList ??= GameData.Load<NamesList>(NamesFile);

    /// <summary>A made-up name, a shipped one or a gamer tag; always longer than three letters.</summary>
    public static string GetRandomName()
    {
        while (true)
        {
            Rng.Reseed();
            string name =
                Rng.Range(1, 10) % 2 == 1
                    ? NameMaker.Make(Rng.Range(1, NameMaker.Kinds + 1))
                    : Rng.Pick(CurrentNamesList.names);
            if (Rng.Value > 0.6f)
                name = GetPlayerUnknowName();
            if (Rng.Value > 0.7f)
                name = name.ToLowerInvariant();
            if (name.Length > 3)
                return name;
        }
    }

    /// <summary>A stem and two numbers, such as "warpal4217".</summary>
    public static string GetPlayerUnknowName()
    {
        Rng.Reseed();
        string name = Rng.Pick(listPlayerName);
        for (int i = 0; i < 2; i++)
        {
            Rng.Reseed();
            name += Rng.Range(0, 100).ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    /// <summary>Distinct shipped names.</summary>
    public static List<string> GetRandomNames(int nbNames)
    {
        List<string> left = [.. CurrentNamesList.names];
        if (left.Count < nbNames)
            throw new InvalidOperationException("Asking for more random names than there actually are!");
        List<string> picked = [];
        for (int i = 0; i < nbNames; i++)
        {
            Rng.Reseed();
            int index = Rng.Range(0, left.Count);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>The shipped list of names.</summary>
    public sealed class NamesList
    {
        public required List<string> names { get; init; }
    }
}
