/*
 * Keeps four lists of guns, boosts, first-aid kits and shields, changed through the Add and Remove
 * methods and read by the questions and searches below. An item may be gone or inactive while
 * still listed, so the searches for the closest one test each item with IsLive when asked. Guns
 * come in as nodes but are kept by their GunController.
 */
namespace ArtificialIntelligence.BotDatabase;

/// <summary>The battle's list of pickups that bots may walk to.</summary>
public sealed class Database : Component
{
    private readonly List<GunController> weapons = [];
    private readonly List<Boost> boosts = [];
    private readonly List<FirstAid> firstAidKits = [];
    private readonly List<Shield> shields = [];

    public void AddWeapon(Node gun)
    {
        // A node without a GunController is passed over, and a gun added twice is listed once, so
        // a single removal clears it.
        if (gun.Get<GunController>() is { } controller && !weapons.Contains(controller))
            weapons.Add(controller);
    }

    public void RemoveWeapon(Node gun)
    {
        if (gun.Get<GunController>() is { } controller)
            weapons.Remove(controller);
    }

    public void AddBoost(Boost boost) => AddOnce(boosts, boost);

    /// <summary>
    /// The target is not read; it gives the method the shape of the OnRaisedBoost delegate.
    /// Removing an unlisted boost does nothing.
    /// </summary>
    public void RemoveBoost(Boost boost, Target? target) => boosts.Remove(boost);

    public void AddFirstAid(FirstAid firstAid) => AddOnce(firstAidKits, firstAid);

    public void RemoveFirstAid(FirstAid firstAid, Target? target) => firstAidKits.Remove(firstAid);

    public void AddShield(Shield shield) => AddOnce(shields, shield);

    public void RemoveShield(Shield shield, Target? target) => shields.Remove(shield);

    public bool IsGunExistInDB() => weapons.Count > 0;

    public bool IsBoostExistInDB() => boosts.Exists(IsLive);

    public bool IsFirstAidExistInDB() => firstAidKits.Exists(IsLive);

    public bool IsShieldExistInDB() => shields.Exists(IsLive);

    public GunController? GetClosestGun(Node bot) => Closest(weapons, bot);

    public Boost? GetClosestBoost(Node bot) => Closest(boosts, bot);

    public FirstAid? GetClosestFirstAid(Node bot) => Closest(firstAidKits, bot);

    public Shield? GetClosestShield(Node bot) => Closest(shields, bot);

    /// <summary>Whether a gun that lies about hits harder than the given one.</summary>
    public bool IsBetterGunExistInDB(GunController? gun) =>
        weapons.Exists(other => IsLive(other) && Damage(other) > Damage(gun));

    /// <summary>The first listed gun that hits harder, whether it lies about or not.</summary>
    public GunController? GetBetterGun(GunController? gun) => weapons.Find(other => Damage(other) > Damage(gun));

    /// <summary>The damage of a gun's bullet.</summary>
    public static float Damage(GunController? gun) =>
        gun?.asset.bullet?.Prototype.Get<CollisionEffectsController>()?.effectsList.damage ?? 0f;

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>
    /// Exists is tested first, so the node is not read on a component that is gone.
    /// </summary>
    private static bool IsLive(Component item) => item.Exists() && item.Node.ActiveInScene;

    private static T? Closest<T>(List<T> items, Node bot)
        where T : Component
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (T item in items)
        {
            float distance = Vector2.Distance(item.Node.Position, bot.Position);
            // Only a strictly smaller distance wins, so of two live items at distance 3 the one
            // listed first stays. With no live item the answer is null.
            if (IsLive(item) && distance < bestDistance)
                (best, bestDistance) = (item, distance);
        }
        return best;
    }
}
