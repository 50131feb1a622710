using System.Diagnostics.CodeAnalysis;

namespace Kettlebrawl.Engine;

/// <summary>A thing that can be destroyed while references to it remain. Interfaces of components extend it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one test for "is it there?".</summary>
public static class Existence
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The same test for use with <c>?.</c> and <c>??</c>: a destroyed thing becomes null.</summary>
    public static T? IfExists<T>(this T? thing)
        where T : class, IDestroyable => thing.Exists() ? thing : null;
}
