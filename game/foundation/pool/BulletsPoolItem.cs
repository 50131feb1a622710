namespace Kettlebrawl.Foundation;

/// <summary>How the pool treats one template whose root is a damage dealer.</summary>
public sealed class BulletsPoolItem
{
    public required Template pooledBullet;

    /// <summary>Bullets made in advance.</summary>
    public int pooledAmount = 20;

    /// <summary>Whether a request that finds none idle makes one more.</summary>
    public bool willGrow = true;

    /// <summary>Inside a room it is made as a room object, which every peer sees, and not pooled.</summary>
    public bool hasPhotonView;
}
