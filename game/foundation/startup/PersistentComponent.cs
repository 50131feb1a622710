namespace Kettlebrawl.Foundation;

/// <summary>A component of which the first survives every scene change, and any later one removes its own node.</summary>
public abstract class PersistentComponent<T> : Component
    where T : PersistentComponent<T>
{
    /// <summary>The first one. One from an earlier run reads as missing.</summary>
    public static T instance { get; private set; } = null!;

    protected sealed override void OnCreated()
    {
        if (instance.Exists())
        {
            Node.Active = false;
            Node.Destroy();
            return;
        }
        instance = (T)this;
        Node.Persist();
        OnFirstCreated();
    }

    protected virtual void OnFirstCreated() { }
}
