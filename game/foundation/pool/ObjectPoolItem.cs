namespace Kettlebrawl.Foundation;

/// <summary>How the pool treats one template of an effect, a pickup or a prop.</summary>
public sealed class ObjectPoolItem
{
    public required Template pooledObject;

    /// <summary>Instances wanted in advance; the pool makes two at most.</summary>
    public int pooledAmount = 5;

    /// <summary>Whether a request that finds none idle makes one more.</summary>
    public bool willGrow = true;

    /// <summary>Inside a room it is made as a room object, which every peer sees, and not pooled.</summary>
    public bool hasPhotonView;

    /// <summary>Each instance returns to the pool by itself two seconds after it is shown.</summary>
    public bool isEffect;
}
