/*
 * Gives the notices of EventManager their typed signatures. Spawn notices carry just the item, and
 * raised ones add the target that took it, except for guns, whose taker is told through
 * OnTargetGetGun.
 */
namespace ArtificialIntelligence.Delegates;

public delegate void OnSpawnGun(Node gun);

public delegate void OnRaisedGun(Node gun);

public delegate void OnSpawnBoost(Boost boost);

public delegate void OnRaisedBoost(Boost boost, Target target);

public delegate void OnSpawnFirstAid(FirstAid firstAid);

public delegate void OnRaisedFirstAid(FirstAid firstAid, Target target);

public delegate void OnSpawnShield(Shield shield);

public delegate void OnRaisedShield(Shield shield, Target target);

public delegate void OnTargetGetGun(GunController gun, Target target);

public delegate void OnSpawnWingShoe(WingShoe wingShoe);

public delegate void OnRaisedWingShoe(WingShoe wingShoe, Target target);
