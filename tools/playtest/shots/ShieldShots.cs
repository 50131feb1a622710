/*
 * Equips a fighter in a real battle through the armory's GetItem and pictures the result. Both
 * shots enter by EnterBattle, which returns the local player's Target once the fight is on.
 * Pickups are given by type and name, with no crate to find or touch.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The player wearing each shield in a battle, and flying on the boosts.</summary>
internal static class ShieldShots
{
    private static Target EnterBattle(GameDriver game)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.BattleRoyal, 0).UntilFight();
        Target local = Player.LocalPlayerInstance!.Get<Target>()!;
        // A million health keeps the bots from ending the shot early.
        local.health.SetHealth(1e6f);
        return local;
    }

    [Shot]
    public static void WornShields(GameDriver game, Album album)
    {
        Target local = EnterBattle(game);
        foreach (ShieldType kind in ShieldTemplates.Kinds)
        {
            WeaponArmSC.instance!.GetItem(local, (int)DropObject.ObjectType.Shield, kind.ToString());
            game.Seconds(0.6f);
            // Stops the run instead of saving a picture of a bare fighter.
            if (local.health.shieldHealth <= 0f)
                throw new PlaytestException($"the player did not raise the {kind} shield");
            album.Save($"shield-{kind}");
        }
    }

    [Shot]
    public static void Boosts(GameDriver game, Album album)
    {
        Target local = EnterBattle(game);
        WeaponArmSC.instance!.GetItem(local, (int)DropObject.ObjectType.Boost, nameof(BonusType.jetPack));
        game.Seconds(1.2f);
        album.Save("boost-jetPack");
        // Counting the 1.2 seconds above, the jetpack's whole work time has passed before the next
        // boost is given.
        game.Seconds(BoostData.Design.jetWorkTime);
        WeaponArmSC.instance!.GetItem(local, (int)DropObject.ObjectType.Boost, nameof(BonusType.antiGrav));
        game.Seconds(1.2f);
        album.Save("boost-antiGrav");
    }
}
