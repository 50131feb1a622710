namespace Kettlebrawl.Progression;

/// <summary>The check that a data file has exactly one entry for each member of an enumeration.</summary>
internal static class Coverage
{
    public static string? Problem<T>(IEnumerable<T> entries, params T[] except)
        where T : struct, Enum
    {
        ILookup<T, T> byKind = entries.ToLookup(kind => kind);
        T[] wrong = [.. Enum.GetValues<T>().Except(except).Where(kind => byKind[kind].Count() != 1)];
        return wrong.Length == 0 ? null : $"expected exactly one entry for {string.Join(", ", wrong)}";
    }
}
