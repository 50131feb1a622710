namespace Kettlebrawl.Engine;

/// <summary>
/// A component of which the scenes hold one at a time, such as a scene's manager or a screen. The engine makes each
/// one <see cref="OneOfAKind{T}.Current"/> as it is created and lets go of it as it is destroyed, so the class needs
/// only a static property that reads it: <c>public static Menu? Instance => OneOfAKind&lt;Menu&gt;.Current;</c>.
/// </summary>
public interface IOneOfAKind<T> : IOneOfAKind
    where T : Component, IOneOfAKind<T>
{
    /// <summary>
    /// True for one that outlives scenes: while the first lives, a later one is destroyed with its node before it is
    /// created, and none of its callbacks run. Otherwise the one created last is the current one.
    /// </summary>
    static virtual bool FirstStays => false;

    bool IOneOfAKind.Claim()
    {
        T? current = OneOfAKind<T>.Current;
        if (T.FirstStays && current.Exists() && !ReferenceEquals(current, this))
            return false;
        OneOfAKind<T>.Current = (T)this;
        return true;
    }

    void IOneOfAKind.Release()
    {
        if (ReferenceEquals(OneOfAKind<T>.Current, this))
            OneOfAKind<T>.Current = null;
    }
}

/// <summary>What the engine asks of every <see cref="IOneOfAKind{T}"/>; implement the generic one.</summary>
public interface IOneOfAKind
{
    /// <summary>False when another one stays in its place.</summary>
    internal bool Claim();

    internal void Release();
}

/// <summary>The live one of a kind of component, or null when there is none.</summary>
public static class OneOfAKind<T>
    where T : Component, IOneOfAKind<T>
{
    public static T? Current { get; internal set; }
}
