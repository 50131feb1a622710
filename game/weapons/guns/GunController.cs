namespace Kettlebrawl.Weapons;

// TODO: firing, reloading, pick-up and drop.
/// <summary>One gun.</summary>
public sealed class GunController : Component
{
    public GunObject? asset;
}
