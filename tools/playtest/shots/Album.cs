using System.Reflection;

namespace Kettlebrawl.Playtest;

/// <summary>Marks a static method <c>(GameDriver, Album)</c> that plays a fresh game to something worth a picture.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ShotAttribute : Attribute;

/// <summary>The folder that the <c>shots</c> command fills.</summary>
internal sealed class Album(string folder, GameDriver game)
{
    /// <summary>Runs every shot whose "Class.Method" contains the filter, and fails at the end if any of them did.</summary>
    public static void SaveAll(string folder, string filter)
    {
        List<string> failures = [];
        foreach (
            MethodInfo shot in Shots().Where(shot => NameOf(shot).Contains(filter, StringComparison.OrdinalIgnoreCase))
        )
        {
            try
            {
                using var game = new GameDriver();
                shot.CreateDelegate<Action<GameDriver, Album>>()(game, new Album(folder, game));
            }
            catch (PlaytestException failure)
            {
                failures.Add($"{NameOf(shot)}: {failure.Message}");
            }
        }
        if (failures.Count > 0)
            throw new PlaytestException(string.Join('\n', failures));
    }

    /// <summary>Saves the screen as it is now.</summary>
    public void Save(string name) => game.SavePicture(Announce(name));

    private readonly HashSet<string> saved = [];

    /// <summary>
    /// Saves the screen the first time that it is called for a name when <paramref name="now"/> holds; tells whether
    /// that picture has been taken, now or before. A chain of them takes the moments of a scene in their order.
    /// </summary>
    public bool SaveOnce(string name, bool now)
    {
        if (now && saved.Add(name))
            Save(name);
        return saved.Contains(name);
    }

    /// <summary>Saves the screen as a window of this size would show it.</summary>
    public void Save(string name, int width, int height) => game.SavePicture(Announce(name), width, height);

    /// <summary>Saves a picture made some other way, and disposes of it.</summary>
    public void Save(string name, Picture picture)
    {
        using (picture)
            picture.Save(Announce(name));
    }

    private static IEnumerable<MethodInfo> Shots() =>
        typeof(Album)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ShotAttribute)))
            .OrderBy(NameOf, StringComparer.Ordinal);

    private static string NameOf(MethodInfo shot) => $"{shot.DeclaringType!.Name}.{shot.Name}";

    private string Announce(string name)
    {
        string path = Path.Combine(folder, name + ".png");
        Console.WriteLine(path);
        return path;
    }
}
