using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kettlebrawl.Playtest;

/// <summary>
/// Lets one process launch the game many times, each as if it were the first: static fields get their first values
/// back, and static collections that began empty are emptied.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Assemblies = ["Kettlebrawl.Services", "Kettlebrawl.Game"];
    private static readonly Lazy<List<Action>> Restorers = new(Capture);

    /// <summary>
    /// Takes the first values now, before anything else of the game runs. A field that the game fills on first use
    /// would otherwise be remembered filled, and what the game later writes into that object would outlive launches.
    /// </summary>
    public static void Remember() => _ = Restorers.Value;

    public static void Restore()
    {
        foreach (Action restore in Restorers.Value)
            restore();
    }

    private static List<Action> Capture()
    {
        List<Action> restorers = [];
        IEnumerable<FieldInfo> fields = Assemblies
            .SelectMany(name => Assembly.Load(name).GetTypes())
            .Where(type => !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral);
        foreach (FieldInfo field in fields)
        {
            object? first = field.GetValue(null);
            if (!field.IsInitOnly)
                restorers.Add(() => field.SetValue(null, first));
            if (Emptier(first) is { } empty)
                restorers.Add(empty);
        }
        return restorers;
    }

    private static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    private static Action? Emptier(object? value) =>
        value is IEnumerable items and not (string or Array)
        && !items.Cast<object>().Any()
        && value.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear
            ? () => clear.Invoke(value, null)
            : null;
}
