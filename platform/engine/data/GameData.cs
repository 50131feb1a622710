using System.Collections.Concurrent;

namespace Kettlebrawl.Engine;

/// <summary>The files under data/: beside the program once published, otherwise in the checkout.</summary>
public static class GameData
{
    private static readonly ConcurrentDictionary<(string, Type), object> Cache = [];

    public static string Root { get; } = FindRoot();

    public static string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>The files in a folder and below, as sorted paths relative to <see cref="Root"/> with forward slashes.</summary>
    public static IReadOnlyList<string> Files(string folder, string pattern = "*.yaml") =>
        !Directory.Exists(PathOf(folder))
            ? []
            :
            [
                .. Directory
                    .EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
                    .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ];

    /// <summary>A YAML file bound once and shared by every caller. Do not change what it returns.</summary>
    public static T Load<T>(string file)
        where T : class => (T)Cache.GetOrAdd((file, typeof(T)), static key => LoadCopy<T>(key.Item1));

    /// <summary>A fresh copy, for an asset that the rules change while they run.</summary>
    public static T LoadCopy<T>(string file) => YamlValue.Read(file).As<T>();

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "data");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "data");
    }
}
