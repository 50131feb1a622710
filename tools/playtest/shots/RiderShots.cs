namespace Kettlebrawl.Playtest;

/// <summary>The player riding the clock tower's carrier in a free-for-all, and healed by first aid on the way up.</summary>
internal static class RiderShots
{
    [Shot]
    public static void RiderOnTheCarrier(GameDriver game, Album album)
    {
        game.LaunchSeasoned().LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, 1 + MapIndex("Duel_Clockwork"));
        game.UntilFight();
        Fighter rider = Player.LocalPlayerInstance!.Get<Fighter>()!;
        Node carrier = Scenes.FindAll<MovingPlatform>().First(platform => platform.Node.Name == "Carrier").Node;
        rider.Node.Position = carrier.Position + new Vector2(0f, FighterRig.StandingHeight + 0.5f);
        game.Until(() => rider.Node.Parent == carrier, 2f, "the carrier taking its rider in");
        game.Seconds(1f);
        album.Save("rider-carrier");

        // The kit goes to the first fighter that touches it: it falls once nobody else stands by the rider.
        game.TryUntil(
            () =>
                Scenes
                    .FindAll<Target>()
                    .All(other => other.Node == rider.Node || other.Node.Position.DistanceTo(rider.Node.Position) > 8f),
            15f
        );
        if (rider.Node.Parent != carrier)
            throw new PlaytestException("the rider left the carrier");
        rider.health = rider.startHealth / 2f;
        float hurt = rider.health;
        Node kit = ObjectPooler.instance.GetPooledObject(
            WeaponArmSC.instance!.GetBooster(BonusType.firstAid),
            rider.Node.Position + new Vector2(0f, 3f)
        )!;
        kit.Active = true;
        if (!game.TryUntil(() => !kit.Active, 1.5f) || rider.health <= hurt)
            throw new PlaytestException(
                $"the first aid did not heal the rider: it is {(kit.Active ? "still there" : "gone")}, the rider at {rider.health} of {rider.startHealth}"
            );
        game.Seconds(0.3f);
        album.Save("rider-carrier-healed");
    }

    private static int MapIndex(string scene) =>
        Array.IndexOf(GameData.Load<LevelSettings>("game.yaml").pvpLevels.SceneNames, scene);
}
