namespace ArtificialIntelligence.Events;

/// <summary>Tells the bots of pickups that appear or are taken.</summary>
// TODO: the events that these raise.
public static class EventManager
{
    public static void OnSpawnGun(Node gun) { }

    public static void OnRaisedGun(Node gun) { }

    public static void OnTargetGetGun(GunController gun, Target target) { }

    public static void OnSpawnShield(Shield shield) { }

    public static void OnRaisedShield(Shield shield, Target target) { }

    public static void OnSpawnBoost(Boost boost) { }

    public static void OnRisedBoost(Boost boost, Target target) { }

    public static void OnSpawnFirstAid(FirstAid aid) { }

    public static void OnRaisedFirstAid(FirstAid aid, Target target) { }

    public static void OnSpawnWingShoe(WingShoe shoe) { }

    public static void OnRaisedWingShoe(WingShoe shoe, Target target) { }
}
