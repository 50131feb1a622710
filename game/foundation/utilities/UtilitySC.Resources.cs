namespace Kettlebrawl.Foundation;

public sealed partial class UtilitySC
{
    private static readonly Dictionary<string, object?> loadedResources = [];
    private static string[]? avatarNames;

    /// <summary>The <see cref="Template"/> or <see cref="Sprite"/> of a path, or null. Misses are cached too.</summary>
    public static T? LoadResource<T>(string name)
        where T : class
    {
        lock (loadedResources)
        {
            if (!loadedResources.TryGetValue(name, out object? resource))
                loadedResources[name] = resource = typeof(T) == typeof(Sprite) ? Art.Find(name) : Templates.Find(name);
            return (T?)resource;
        }
    }

    public static void ClearResourceCache()
    {
        lock (loadedResources)
            loadedResources.Clear();
    }

    /// <summary>A built-in avatar. They are ordered as text, so number 10 comes before number 2.</summary>
    public static Sprite LoadAvatar(int index) => Art.Get("playerAvatar/" + AvatarName(index));

    public static string AvatarName(int index)
    {
        avatarNames ??=
        [
            .. Enumerable
                .Range(1, GlobalController.instance.avatarsCount)
                .Select(number => $"avatar_{number}")
                .Order(StringComparer.Ordinal),
        ];
        return avatarNames[index];
    }
}
