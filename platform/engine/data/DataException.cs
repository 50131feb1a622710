namespace Kettlebrawl.Engine;

/// <summary>A fault in a data file, with the place where an author can mend it.</summary>
public sealed class DataException(string file, long line, string key, string problem)
    : Exception($"{file}:{line}: {(key.Length > 0 ? key + ": " : "")}{problem}");
