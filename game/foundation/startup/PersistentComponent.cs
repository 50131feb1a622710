namespace Kettlebrawl.Foundation;

/// <summary>A component of which the first survives every scene change, and any later one removes its own node.</summary>
public abstract class PersistentComponent<T> : Component, IOneOfAKind<T>
    where T : PersistentComponent<T>
{
    /// <summary>The first one, while it lives.</summary>
    public static T instance => OneOfAKind<T>.Current!;

    public static bool FirstStays => true;

    protected sealed override void OnCreated()
    {
        Node.Persist();
        OnFirstCreated();
    }

    protected virtual void OnFirstCreated() { }
}
