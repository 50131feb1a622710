/*
 * Asks Art by path on each read and keeps no sprite itself; PickupTemplates dresses gems, energy
 * orbs and sparkles from here.
 */
namespace Kettlebrawl.Battle;

/// <summary>The pictures of gems and energy.</summary>
public static class PickupArt
{
    public static Sprite Gem => Art.Get("pickups/gem");
    public static Sprite GemHalo => Art.Get("pickups/gem-halo");
    public static Sprite Energy => Art.Get("pickups/energy");
    public static Sprite EnergyHalo => Art.Get("pickups/energy-halo");
    public static Sprite GemSpot => Art.Get("pickups/gem-spot");
    public static Sprite Sparkle => Art.Get("pickups/sparkle");
}
