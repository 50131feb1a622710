namespace Kettlebrawl.Engine;

/// <summary>The templates that rules and data files reach by path.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByPath = [];

    public static IEnumerable<string> Paths => ByPath.Keys;

    /// <summary>Registers a template under a path, or else under its name.</summary>
    public static void Register(Template template, string? path = null) => ByPath[path ?? template.Name] = template;

    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    public static Template Get(string path) =>
        Find(path) ?? throw new ArgumentException($"There is no template \"{path}\".");

    internal static void Reset() => ByPath.Clear();
}
