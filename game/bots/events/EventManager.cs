using ArtificialIntelligence.Delegates;

namespace ArtificialIntelligence.Events;

/// <summary>
/// Tells the bots of pickups that land on the map or are taken. It is apart from the event bus so that each
/// notice keeps its types; listeners are called in the order they joined.
/// </summary>
public static class EventManager
{
    public static event OnSpawnGun? onSpawnGunEvent;
    public static event OnRaisedGun? onRaisedGunEvent;
    public static event OnSpawnBoost? onSpawnBoostEvent;
    public static event OnRaisedBoost? onRaisedBoostEvent;
    public static event OnSpawnFirstAid? onSpawnFirstAidEvent;
    public static event OnRaisedFirstAid? onRaisedFirstAidEvent;
    public static event OnSpawnShield? onSpawnShieldEvent;
    public static event OnRaisedShield? onRaisedShieldEvent;
    public static event OnTargetGetGun? onTargetGetGunEvent;
    public static event OnSpawnWingShoe? onSpawnWingShoeEvent;
    public static event OnRaisedWingShoe? onRaisedWingShoeEvent;

    /// <summary>A free gun came to rest on the ground or on an obstacle.</summary>
    public static void OnSpawnGun(Node gun) => onSpawnGunEvent?.Invoke(gun);

    /// <summary>A gun was taken or left the map.</summary>
    public static void OnRaisedGun(Node gun) => onRaisedGunEvent?.Invoke(gun);

    /// <summary>A fighter took a gun into its mount.</summary>
    public static void OnTargetGetGun(GunController gun, Target target) => onTargetGetGunEvent?.Invoke(gun, target);

    public static void OnSpawnShield(Shield shield) => onSpawnShieldEvent?.Invoke(shield);

    public static void OnRaisedShield(Shield shield, Target target) => onRaisedShieldEvent?.Invoke(shield, target);

    public static void OnSpawnBoost(Boost boost) => onSpawnBoostEvent?.Invoke(boost);

    /// <summary>A fighter took a boost, just before it starts.</summary>
    public static void OnRisedBoost(Boost boost, Target target) => onRaisedBoostEvent?.Invoke(boost, target);

    public static void OnSpawnFirstAid(FirstAid aid) => onSpawnFirstAidEvent?.Invoke(aid);

    /// <summary>A fighter took a first-aid kit, after it healed.</summary>
    public static void OnRaisedFirstAid(FirstAid aid, Target target) => onRaisedFirstAidEvent?.Invoke(aid, target);

    public static void OnSpawnWingShoe(WingShoe shoe) => onSpawnWingShoeEvent?.Invoke(shoe);

    public static void OnRaisedWingShoe(WingShoe shoe, Target target) => onRaisedWingShoeEvent?.Invoke(shoe, target);
}
